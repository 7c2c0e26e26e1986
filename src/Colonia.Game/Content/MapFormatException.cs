namespace Colonia.Game.Content;

/// <summary>A map file that the game refuses; the message lists every fault found.</summary>
public sealed class MapFormatException : Exception
{
    public MapFormatException(IReadOnlyList<MapFault> faults)
        : base(string.Join(Environment.NewLine, faults))
    {
        Faults = faults;
    }

    public IReadOnlyList<MapFault> Faults { get; }
}
