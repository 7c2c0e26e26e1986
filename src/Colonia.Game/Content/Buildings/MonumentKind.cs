/*
 * Turns the fields of a map's monument into a MonumentDesign, then sizes its trigger and builds it
 * from that design. Read settles the type first, since the default column count depends on it, and
 * checks the price against the columns; TriggerOf and Build rely on the result.
 */
using Colonia.Game.Core;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// "monument": a building paid one unit a frame, with "type" (Colosseum, Aquaduct, CityCenter, Pavilion),
/// "state", "cost" (the whole price), "columns", "stages" (looks of the column under construction) and
/// "population".
/// </summary>
public sealed class MonumentKind : MapObjectKind<MonumentDesign>, IMapObjectTrigger
{
    public static readonly StaticResourceType[] Types =
        [StaticResourceType.Colosseum, StaticResourceType.Aquaduct, StaticResourceType.CityCenter, StaticResourceType.Pavilion];

    public override string Kind => "monument";

    public override string Tag => Tags.StaticResource;

    public override MonumentDesign Read(MapFields fields)
    {
        var type = fields.Enum("type", StaticResourceType.Colosseum, "monument type", required: true);
        if (!Types.Contains(type))
        {
            fields.Fault("type", $"monuments are {string.Join(", ", Types)}; income buildings use the kind \"building\"");
        }
        var state = fields.Enum("state", ItemState.Locked, "state");
        var cost = fields.Cost("cost", state != ItemState.Unlocked);
        // Without the field, a Colosseum gets 12 columns, a Pavilion 8 and the others 6.
        var columns = fields.Int("columns", MonumentLooks.DefaultColumns(type), min: 1);
        var stages = fields.Int("stages", 5, min: 1);
        var population = fields.Int("population", 0, min: 0);
        // With 12 columns a cost of 11 is faulted and 12 passes; a null cost skips the check.
        if (cost is { } c && c.Value < columns)
        {
            fields.Fault("cost", $"{c.Value} cannot pay for {columns} columns of at least one unit each");
        }
        // A null cost becomes zero gold, because the prefab reads the design's cost even for an
        // unlocked monument.
        var whole = cost is { } paid ? new UnlockCost(paid.Currency, paid.Value) : new UnlockCost(WalletItem.Gold, 0);
        return new MonumentDesign(type, whole, columns, stages, population, state);
    }

    public TriggerVolume TriggerOf(MapObject obj)
    {
        var design = DesignOf(obj);
        // Six Aquaduct columns give a trigger 1.8 * 5 + 1.2 = 10.2 wide; the prefab later raises
        // its height to reach the badge.
        return BuildingPrefab.TriggerOf(MonumentLooks.Footprint(design.Type, design.Columns));
    }

    public override void Build(MapObject obj, MonumentDesign design, MapBuildContext context) =>
        MonumentPrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, design);
}
