namespace Colonia.Game.Content.Interactables;

/// <summary>
/// What a locked object's sign says it is, beside its price: a picture of the interface's icon table and a
/// name, by the object's designer name (the last part of its object name). The names are the sign texts.
/// </summary>
public readonly record struct SignIdentity(string Title, string Sprite)
{
    private static readonly Dictionary<string, SignIdentity> ByDesignerName = new(StringComparer.Ordinal)
    {
        ["Aquaduct"] = new("Aqueduct", "icon-star"),
        ["马厩Store"] = new("Barn", "icon-horse"),
        ["CityCenter"] = new("City centre", "icon-star"),
        ["ClayPit"] = new("Clay pit", "icon-clay"),
        ["Colosseum"] = new("Colosseum", "icon-colosseum"),
        ["FarmResource"] = new("Wheat farm", "icon-wheat"),
        ["HouseSettlement"] = new("House", "icon-house-2"),
        ["Market"] = new("Market", "icon-wheat"),
        ["Mill"] = new("Mill", "icon-flour"),
        ["Pavilion"] = new("Pavilion", "icon-star"),
        ["Pottery"] = new("Pottery", "icon-pottery"),
        ["PotteryMarket"] = new("Pottery market", "icon-gold"),
        ["Senate"] = new("Senate", "icon-senate-2"),
        ["StoneDock"] = new("Stone dock", "icon-stonedock-2"),
        ["StoneStore"] = new("Stone store", "icon-stone"),
        ["UpgradeShop"] = new("Upgrade shop", "icon-helmet"),
        ["Villa"] = new("Villa", "icon-villa-2"),
        ["WarehouseStore"] = new("Warehouse", "icon-helmet"),
        ["WheatField"] = new("Wheat field", "icon-wheat"),
    };

    /// <summary>The identity of the object named <paramref name="objectName"/>; an unknown kind shows its designer name and no picture.</summary>
    public static SignIdentity Of(string objectName)
    {
        var designer = objectName[(objectName.LastIndexOf('-') + 1)..];
        return ByDesignerName.TryGetValue(designer, out var identity) ? identity : new SignIdentity(designer, string.Empty);
    }

    public static IEnumerable<string> Sprites => ByDesignerName.Values.Select(v => v.Sprite);
}
