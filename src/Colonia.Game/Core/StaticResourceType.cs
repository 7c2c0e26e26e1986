namespace Colonia.Game.Core;

/// <summary>Kind of an income building; its name keys the pop-up picture.</summary>
public enum StaticResourceType
{
    None = 0,
    House = 1,
    Villa = 2,
    Senate = 3,
    StoneDock = 4,
    Colosseum = 5,
    Aquaduct = 6,
    CityCenter = 7,
    Pavilion = 8,
}
