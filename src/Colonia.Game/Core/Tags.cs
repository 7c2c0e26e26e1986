/*
 * Supplies tag strings that are compared by exact, case-sensitive equality, as in
 * Utilities.DetectObject, where a hit collider with any other tag gives null.
 */
namespace Colonia.Game.Core;

/// <summary>The scene-object tags the game code recognises.</summary>
public static class Tags
{
    public const string Section = "Section";
    /// <summary>
    /// DetectGround and DetectSection also pass a layer called "Ground", a separate literal that
    /// this constant does not change.
    /// </summary>
    public const string Ground = "Ground";
    public const string UnlockGroundBox = "UnlockGroundBox";
    public const string Stone = "Stone";
    public const string Farm = "Farm";
    public const string FarmPiece = "FarmPiece";
    public const string Store = "Store";
    public const string StaticResource = "StaticResource";
    public const string Horse = "Horse";
    public const string HammerCharge = "HammerCharge";
    public const string TreasureChest = "TreasureChest";
    public const string Dock = "Dock";
    public const string Sea = "Sea";
    public const string PathFinder = "PathFinder";
}
