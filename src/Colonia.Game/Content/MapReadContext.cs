namespace Colonia.Game.Content;

/// <summary>What reading one file shares: its name, the registered object kinds, the faults found so far and the keys claimed.</summary>
public sealed class MapReadContext
{
    private readonly List<MapFault> faults = [];
    private readonly HashSet<(string Kind, string Key)> claimed = [];

    public MapReadContext(string fileName, MapKindRegistry kinds)
    {
        FileName = fileName;
        Kinds = kinds;
    }

    public string FileName { get; }

    public MapKindRegistry Kinds { get; }

    public IReadOnlyList<MapFault> Faults => faults;

    /// <summary>Tiles, bridges and docks read so far.</summary>
    public int Tiles { get; set; }

    /// <summary>Objects read so far.</summary>
    public int Objects { get; set; }

    public void Fault(string obj, string field, string problem) => faults.Add(new MapFault(FileName, obj, field, problem));

    /// <summary>Claims <paramref name="key"/> for one object of <paramref name="kind"/> in this file; false when another object has it.</summary>
    public bool Claim(string kind, string key) => claimed.Add((kind, key));
}
