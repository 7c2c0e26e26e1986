/*
 * Turns a "building" entry of a map into a BuildingDesign and puts the finished building into the
 * scene. Read checks the fields and gathers the record and the income, while TriggerOf and Build
 * work from that design through BuildingPrefab. The number of unlock costs decides the number of
 * levels, and the income tables are checked against it.
 */
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// "building": an income building with "type" (House, Villa, Senate, StoneDock), "state", "costs" (the unlock,
/// then one upgrade per further level) and "income" { "currency", "duration", "value": [capacity per level],
/// "population": [inhabitants per level] }.
/// </summary>
public sealed class BuildingKind : MapObjectKind<BuildingDesign>, IMapObjectTrigger
{
    public static readonly StaticResourceType[] Types =
        [StaticResourceType.House, StaticResourceType.Villa, StaticResourceType.Senate, StaticResourceType.StoneDock];

    public override string Kind => "building";

    public override string Tag => Tags.StaticResource;

    public override BuildingDesign Read(MapFields fields)
    {
        var type = fields.Enum("type", StaticResourceType.House, "building type", required: true);
        if (!Types.Contains(type))
        {
            fields.Fault("type", $"income buildings are {string.Join(", ", Types)}; monuments use the kind \"monument\"");
        }
        var record = KindFields.Record(fields);
        // The same rule as BuildingDesign.LevelCount, so change both together: three costs make
        // three levels, and no costs still make one.
        var levels = Math.Max(1, record.unlockCosts.Length);
        var income = new StaticIncome { value = [], population = [] };
        if (fields.Object("income", true) is { } production)
        {
            income.currency = production.Enum("currency", WalletItem.Gold, "good", required: true);
            income.duration = production.Float("duration", 60f);
            if (income.duration <= 0f)
            {
                production.Fault("duration", "the time to fill up must be above 0 seconds");
            }
            income.value = [.. BuildingFields.Ints(production, "value", required: true, min: 1)];
            income.population = [.. BuildingFields.Ints(production, "population", required: false, min: 0)];
            // Ints leaves out entries it rejects, so one bad number among three also shows up here
            // as "3 expected, 2 given".
            if (income.value.Length != levels)
            {
                production.Fault("value", $"one capacity per level: {levels} expected, {income.value.Length} given");
            }
            // An empty list is allowed and stands for a building without inhabitants.
            if (income.population.Length != 0 && income.population.Length != levels)
            {
                production.Fault("population", $"one population per level or none: {levels} expected, {income.population.Length} given");
            }
            production.Finish();
        }
        return new BuildingDesign(type, income, record);
    }

    /// <summary>
    /// The footprint depends on the type and not on the level, so the trigger keeps its size
    /// through upgrades.
    /// </summary>
    public TriggerVolume TriggerOf(MapObject obj) => BuildingPrefab.TriggerOf(BuildingLooks.Footprint((DesignOf(obj)).Type));

    public override void Build(MapObject obj, BuildingDesign design, MapBuildContext context) =>
        BuildingPrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, design);
}
