using Colonia.Game.UI.Texts;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// What a locked object's sign says it is, beside its price: a picture of the interface's icon table and a
/// name from the string tables, by the object's designer name (the last part of its object name).
/// </summary>
public readonly record struct SignIdentity(TextKey Title, string Sprite)
{
    private static readonly Dictionary<string, SignIdentity> ByDesignerName = new(StringComparer.Ordinal)
    {
        ["Amphitheatre"] = new(TextKeys.SignAmphitheatre, "icon-colosseum"),
        ["Aquaduct"] = new(TextKeys.SignAqueduct, "icon-star"),
        ["马厩Store"] = new(TextKeys.SignBarn, "icon-horse"),
        ["Bakery"] = new(TextKeys.SignBakery, "icon-bread"),
        ["BreadMarket"] = new(TextKeys.SignBreadMarket, "icon-gold"),
        ["CityCenter"] = new(TextKeys.SignCityCentre, "icon-star"),
        ["ClayPit"] = new(TextKeys.SignClayPit, "icon-clay"),
        ["Colosseum"] = new(TextKeys.SignColosseum, "icon-colosseum"),
        ["FarmResource"] = new(TextKeys.SignWheatFarm, "icon-wheat"),
        ["HarbourField"] = new(TextKeys.SignWheatFarm, "icon-wheat"),
        ["HarbourMarket"] = new(TextKeys.SignMarket, "icon-wheat"),
        ["HouseSettlement"] = new(TextKeys.SignHouse, "icon-house-2"),
        ["Market"] = new(TextKeys.SignMarket, "icon-wheat"),
        ["Mill"] = new(TextKeys.SignMill, "icon-flour"),
        ["Pavilion"] = new(TextKeys.SignPavilion, "icon-star"),
        ["Pottery"] = new(TextKeys.SignPottery, "icon-pottery"),
        ["PotteryMarket"] = new(TextKeys.SignPotteryMarket, "icon-gold"),
        ["Senate"] = new(TextKeys.SignSenate, "icon-senate-2"),
        ["StoneDock"] = new(TextKeys.SignStoneDock, "icon-stonedock-2"),
        ["StoneStore"] = new(TextKeys.SignStoneStore, "icon-stone"),
        ["UpgradeShop"] = new(TextKeys.SignUpgradeShop, "icon-helmet"),
        ["Villa"] = new(TextKeys.SignVilla, "icon-villa-2"),
        ["WarehouseStore"] = new(TextKeys.SignWarehouse, "icon-helmet"),
        ["WheatField"] = new(TextKeys.SignWheatField, "icon-wheat"),
    };

    /// <summary>The identity of the object named <paramref name="objectName"/>, or none for a kind without a sign name.</summary>
    public static SignIdentity? Of(string objectName) =>
        ByDesignerName.TryGetValue(objectName[(objectName.LastIndexOf('-') + 1)..], out var identity) ? identity : null;

    public static IEnumerable<string> Sprites => ByDesignerName.Values.Select(v => v.Sprite);
}
