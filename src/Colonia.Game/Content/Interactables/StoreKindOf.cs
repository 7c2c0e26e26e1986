namespace Colonia.Game.Content.Interactables;

/// <summary>The three buildings built by the store prefab.</summary>
public enum StoreKindOf
{
    Market,
    Barn,
    UpgradeShop,
}
