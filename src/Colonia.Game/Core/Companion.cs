namespace Colonia.Game.Core;

/// <summary>The companion dog; its names appear in button names and purchase analytics.</summary>
public enum Companion
{
    None = 0,
    GoldenRetriever = 1,
    GreatDane = 2,
    WolfBlack = 3,
}
