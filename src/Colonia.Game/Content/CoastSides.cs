namespace Colonia.Game.Content;

/// <summary>The sides of a tile that face open water, which get a sandy beach.</summary>
[Flags]
public enum CoastSides
{
    None = 0,
    PlusX = 1,
    MinusX = 2,
    PlusZ = 4,
    MinusZ = 8,
}
