namespace Colonia.Game.Core;

/// <summary>What loading the save file gave: the tree (null for a new game) and whether the path may be written.</summary>
internal readonly record struct SaveFileLoad(GameData? Data, bool MayWrite);
