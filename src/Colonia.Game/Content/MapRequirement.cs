namespace Colonia.Game.Content;

/// <summary>Level and population the player needs before a section's bridge can be bought.</summary>
public readonly record struct MapRequirement(int Level, int Population);
