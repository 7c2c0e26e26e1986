using System.Globalization;
using Colonia.Game.Content.Buildings;
using Colonia.Game.Core;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>
/// The sprite names of the dialog windows besides the HUD's own (<see cref="HudSprites"/>); the desktop renderer
/// draws each as a vector icon.
/// </summary>
public static class PopUpSprites
{
    public const string Video = "icon-video";
    public const string TreasureChest = "icon-treasure-chest";
    public const string HammerCharge = "icon-hammer-charge";
    public const string Helmet = "icon-helmet";
    public const string Speed = "icon-speed";
    public const string Dog = "icon-dog";
    public const string Armour = "icon-armour";
    public const string SelectOwned = "icon-select-owned";
    public const string SelectWorn = "icon-select-worn";

    /// <summary>Building pictures for the upgrade window, from the second look of a building to its last.</summary>
    public const int FirstBuildingPicture = 2;
    public const int LastBuildingPicture = 5;

    public static readonly string[] Buildings = BuildingPictures();

    /// <summary>One picture per rank that has an award.</summary>
    public static readonly string[] Ranks = ["icon-rank-1", "icon-rank-2", "icon-rank-3", "icon-rank-4"];

    public static readonly string[] All =
    [
        Video, TreasureChest, HammerCharge, Helmet, Speed, Dog, Armour, SelectOwned, SelectWorn,
        .. Buildings, .. Ranks,
    ];

    /// <summary>"icon-house-2" and so on: the upgrade window finds them by kind and number.</summary>
    public static string Building(StaticResourceType type, int number) =>
        "icon-" + type.ToString().ToLowerInvariant() + "-" + number.ToString(CultureInfo.InvariantCulture);

    private static string[] BuildingPictures()
    {
        var names = new List<string>();
        foreach (var type in BuildingKind.Types)
        {
            for (var n = FirstBuildingPicture; n <= LastBuildingPicture; n++)
            {
                names.Add(Building(type, n));
            }
        }
        return [.. names];
    }
}
