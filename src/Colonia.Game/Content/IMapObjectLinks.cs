namespace Colonia.Game.Content;

/// <summary>A kind whose objects name other objects of their section; the map check asks it whether those exist.</summary>
public interface IMapObjectLinks
{
    /// <summary>Reports, under <paramref name="path"/>, every link of <paramref name="obj"/> that its section does not satisfy.</summary>
    void CheckLinks(MapObject obj, MapSection section, string path, MapReadContext context);
}
