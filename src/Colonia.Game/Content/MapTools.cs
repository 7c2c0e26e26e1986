using Colonia.Platform.Storage;

namespace Colonia.Game.Content;

/// <summary>The map commands of the desktop program: rename-map and check-maps.</summary>
public static class MapTools
{
    /// <summary>
    /// Names the objects of the map file that do not yet carry their prefix and this year's stamp, and
    /// writes the file back. A file with any other fault is left untouched and its faults are returned;
    /// a map still too unfinished to be played through is named all the same.
    /// </summary>
    public static List<string> RenameMap(string path, MapKindRegistry? kinds = null, Func<DateTime>? clock = null)
    {
        MapFile map;
        try
        {
            map = MapFileReader.Load(path, kinds ?? MapKindRegistry.CreateDefault(), checkNames: false, checkProgress: false);
        }
        catch (MapFormatException e)
        {
            return [.. e.Faults.Select(f => f.ToString())];
        }
        var renames = MapRenamer.Rename(map, clock ?? World.Renamer.Clock);
        if (renames.Count > 0)
        {
            var text = MapJsonWriter.Write(map.Root);
            AtomicFile.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
        }
        return renames.Count > 0 ? renames : [$"{Path.GetFileName(path)}: every object already carries its name"];
    }

    /// <summary>
    /// Checks every Map-NN.json of <paramref name="folder"/>, and what each map's player brings from the maps
    /// before; returns one message per fault, empty when all are sound.
    /// </summary>
    public static List<string> CheckMaps(string folder, MapKindRegistry? kinds = null, bool checkProgress = true)
    {
        kinds ??= MapKindRegistry.CreateDefault();
        if (!Directory.Exists(folder))
        {
            return [$"{folder}: no such map folder"];
        }
        var files = MapCatalogFiles.Find(folder);
        if (files.Count == 0)
        {
            return [$"{folder}: holds no map file named Map-NN.json"];
        }
        var messages = new List<string>();
        // The save tree keeps the sections of every map by name, so no two maps may share one.
        var sectionMaps = new Dictionary<string, string>(StringComparer.Ordinal);
        var reached = new MapRequirement(1, 0);
        var reachedIn = string.Empty;
        foreach (var file in files.Values)
        {
            try
            {
                var map = MapFileReader.Load(file, kinds, checkProgress: checkProgress);
                foreach (var section in map.Sections)
                {
                    if (!sectionMaps.TryAdd(section.Name, map.FileName))
                    {
                        messages.Add(new MapFault(map.FileName, section.Name, "name", $"the section name is also used by {sectionMaps[section.Name]}").ToString());
                    }
                }
                if (checkProgress)
                {
                    messages.AddRange(CheckArrival(map, reached, reachedIn));
                    reached = new MapRequirement(
                        Math.Max(reached.Level, map.Sections.Max(s => s.Requirement.Level)),
                        Math.Max(reached.Population, map.Sections.Max(s => s.Requirement.Population)));
                    reachedIn = map.FileName;
                }
            }
            catch (MapFormatException e)
            {
                messages.AddRange(e.Faults.Select(f => f.ToString()));
            }
        }
        return messages;
    }

    /// <summary>
    /// What an open first section says a player brings must be what the maps before ask for on the way: their
    /// highest level and population. The first map's player brings nothing.
    /// </summary>
    private static IEnumerable<string> CheckArrival(MapFile map, MapRequirement reached, string reachedIn)
    {
        if (map.Sections is not [{ State: Core.ItemState.Unlocked } first, ..])
        {
            yield break;
        }
        var from = reachedIn.Length == 0 ? "a new player" : $"a player from {reachedIn}";
        if (first.Requirement.Level > reached.Level)
        {
            yield return new MapFault(map.FileName, first.Name, "requirement.level", $"{from} arrives at level {reached.Level} or more, not {first.Requirement.Level}").ToString();
        }
        if (first.Requirement.Population > reached.Population)
        {
            yield return new MapFault(map.FileName, first.Name, "requirement.population", $"{from} arrives with {reached.Population} inhabitants or more, not {first.Requirement.Population}").ToString();
        }
    }
}
