using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>What an object kind needs to place its objects: the scene, the map and the section being built.</summary>
public sealed class MapBuildContext
{
    public MapBuildContext(Scene scene, MapFile map, MapSection section, Transform sectionRoot, Transform objectContainer)
    {
        Scene = scene;
        Map = map;
        Section = section;
        SectionRoot = sectionRoot;
        ObjectContainer = objectContainer;
    }

    public Scene Scene { get; }

    public MapFile Map { get; }

    public MapSection Section { get; }

    public Transform SectionRoot { get; }

    /// <summary>The parent under which the section's objects are placed.</summary>
    public Transform ObjectContainer { get; }
}
