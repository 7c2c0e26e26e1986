namespace Colonia.Game.Content;

/// <summary>What reading one file shares: its name, the registered object kinds and the faults found so far.</summary>
public sealed class MapReadContext
{
    private readonly List<MapFault> faults = [];

    public MapReadContext(string fileName, MapKindRegistry kinds)
    {
        FileName = fileName;
        Kinds = kinds;
    }

    public string FileName { get; }

    public MapKindRegistry Kinds { get; }

    public IReadOnlyList<MapFault> Faults => faults;

    public void Fault(string obj, string field, string problem) => faults.Add(new MapFault(FileName, obj, field, problem));
}
