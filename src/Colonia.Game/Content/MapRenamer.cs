using Colonia.Game.Core;
using Colonia.Game.World;

namespace Colonia.Game.Content;

/// <summary>
/// Names the objects of a map model the way the scene renamer names scene objects: per tag in the
/// renamer's order, indexed by the object's position among the objects of that tag in scene order.
/// </summary>
public static class MapRenamer
{
    private static readonly string[] RenameTags = [Tags.Ground, Tags.Stone, Tags.Store, Tags.Farm, Tags.Horse, Tags.StaticResource];

    /// <summary>Renames in place; returns the renames made, as "old → new" lines.</summary>
    public static List<string> Rename(MapFile map, Func<DateTime> clock)
    {
        var renames = new List<string>();
        foreach (var tag in RenameTags)
        {
            var found = SceneOrder(map).Where(e => e.Tag == tag).ToList();
            for (var i = 0; i < found.Count; i++)
            {
                var entity = found[i];
                if (Renamer.NewName(entity.Name, tag, MapNameForms.KeepOriginalNameTags.Contains(tag), clock(), i) is { } name)
                {
                    renames.Add($"{entity.Name} → {name}");
                    entity.Rename(name);
                }
            }
        }
        return renames;
    }

    /// <summary>The entities in the order in which the built scene holds them: section by section, tiles, then objects.</summary>
    public static IEnumerable<MapEntity> SceneOrder(MapFile map)
    {
        foreach (var section in map.Sections)
        {
            foreach (var tile in section.AllTiles())
            {
                yield return tile;
            }
            foreach (var obj in section.Objects)
            {
                yield return obj;
            }
        }
    }
}
