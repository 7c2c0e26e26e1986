using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// "store", "barn" and "upgradeShop": buildings with "state", "costs" and, for stores and the barn, "exchanges"
/// (the barn pays the bought side of its first exchange for a horse).
/// </summary>
public sealed class StoreKind : MapObjectKind<StoreDesign>, IMapObjectTrigger
{
    private readonly StoreKindOf building;

    public StoreKind(StoreKindOf building) => this.building = building;

    public override string Kind => building switch
    {
        StoreKindOf.Barn => "barn",
        StoreKindOf.UpgradeShop => "upgradeShop",
        _ => "store",
    };

    public override string Tag => Tags.Store;

    public override StoreDesign Read(MapFields fields)
    {
        var exchanges = building == StoreKindOf.UpgradeShop ? [] : KindFields.Exchanges(fields, required: true);
        return new StoreDesign(building, exchanges, KindFields.Record(fields));
    }

    public TriggerVolume TriggerOf(MapObject obj) => StorePrefab.Trigger;

    public override void Build(MapObject obj, StoreDesign design, MapBuildContext context) =>
        StorePrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, design);
}
