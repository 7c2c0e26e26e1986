/*
 * Looks up map object kinds by name, comparing ordinally, so case matters. CreateDefault fills a
 * new registry through chained Register calls, and TryGet answers from the same dictionary.
 */
namespace Colonia.Game.Content;

/// <summary>The object kinds a map file may use, by their "kind" name.</summary>
public sealed class MapKindRegistry
{
    private readonly Dictionary<string, IMapObjectKind> kinds = new(StringComparer.Ordinal);

    /// <summary>The kinds the shipped maps use.</summary>
    public static MapKindRegistry CreateDefault() => new MapKindRegistry()
        .Register(new Interactables.StoneKind())
        .Register(new Interactables.FarmKind())
        .Register(new Interactables.StoreKind(Interactables.StoreKindOf.Market))
        .Register(new Interactables.StoreKind(Interactables.StoreKindOf.Barn))
        .Register(new Interactables.StoreKind(Interactables.StoreKindOf.UpgradeShop))
        .Register(new Interactables.HorseKind())
        .Register(new Interactables.BonusKind(isChest: true))
        .Register(new Interactables.BonusKind(isChest: false))
        .Register(new Buildings.BuildingKind())
        .Register(new Buildings.MonumentKind())
        .Register(new Guide.GuideKind())
        .Register(new Guide.IntroTargetKind())
        .Register(new Warehouses.WarehouseKind())
        .Register(new Warehouses.WalkwayKind());

    /// <summary>
    /// Sorted, so the listing does not depend on the order of registration.
    /// </summary>
    public IEnumerable<string> Names => kinds.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// Returns the registry itself so that calls chain. A taken name throws instead of replacing
    /// the first kind, so the three StoreKind instances in CreateDefault must each report a
    /// different name.
    /// </summary>
    public MapKindRegistry Register(IMapObjectKind kind)
    {
        if (!kinds.TryAdd(kind.Kind, kind))
        {
            throw new ArgumentException($"The object kind '{kind.Kind}' is registered twice.", nameof(kind));
        }
        return this;
    }

    /// <summary>
    /// When the result is false, found is null despite its non-nullable type.
    /// </summary>
    public bool TryGet(string kind, out IMapObjectKind found) => kinds.TryGetValue(kind, out found!);
}
