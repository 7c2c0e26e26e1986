using Colonia.Game.World;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// The map scenes ("Map-01", "Map-02"…) built from the map files of a folder. A map whose file has a fault
/// is not offered at all: its faults are logged once and kept in <see cref="Faults"/>, and the game never loads it.
/// It also holds the start-up scene, whose <see cref="MapLoader"/> opens the map the player last reached.
/// </summary>
public sealed class MapSceneCatalog : ISceneCatalog
{
    public const string LoaderSceneName = "Loader";

    private readonly SortedDictionary<string, string> files;
    private readonly MapKindRegistry kinds;
    private readonly bool checkProgress;
    private readonly Dictionary<string, MapFile?> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<MapFault>> faults = new(StringComparer.Ordinal);

    /// <param name="checkProgress">False offers maps that are layouts only, not meant to be played through.</param>
    public MapSceneCatalog(string folder, MapKindRegistry? kinds = null, bool checkProgress = true)
    {
        files = MapCatalogFiles.Find(folder);
        this.kinds = kinds ?? MapKindRegistry.CreateDefault();
        this.checkProgress = checkProgress;
    }

    /// <summary>The catalog of the maps shipped beside the program.</summary>
    public static MapSceneCatalog Shipped() => new(MapCatalogFiles.ShippedFolder);

    public IReadOnlyDictionary<string, IReadOnlyList<MapFault>> Faults => faults;

    public IEnumerable<string> MapNames => files.Keys;

    public bool Contains(string name) => name == LoaderSceneName || Map(name) is not null;

    public void Build(Scene scene)
    {
        if (scene.Name == LoaderSceneName)
        {
            new SceneObject(nameof(MapLoader), scene).AddComponent<MapLoader>();
            return;
        }
        var map = Map(scene.Name) ?? throw new MapFormatException(faults.GetValueOrDefault(scene.Name) ?? [new MapFault(scene.Name + ".json", "(file)", "(all)", "no such map")]);
        MapSceneBuilder.Build(scene, map);
    }

    /// <summary>The checked model of a map, read once; null for a map that is absent or refused.</summary>
    public MapFile? Map(string name)
    {
        if (loaded.TryGetValue(name, out var known))
        {
            return known;
        }
        MapFile? map = null;
        if (files.TryGetValue(name, out var path))
        {
            try
            {
                map = MapFileReader.Load(path, kinds, checkProgress: checkProgress);
            }
            catch (MapFormatException e)
            {
                faults[name] = e.Faults;
                Log.Error($"The map {name} is refused:{Environment.NewLine}{e.Message}");
            }
        }
        loaded[name] = map;
        return map;
    }
}
