/*
 * Turns a farm's map fields into a checked FarmDesign and hands it to FarmPrefab. Read gathers the
 * values and reports a wrong one through MapFields.Fault, then goes on, so it returns a design
 * even after a fault. TriggerOf and Build both work from that design, which keeps the trigger
 * volume and the built scene on the same plot counts.
 */
using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>"farm": a field of plots with "good", "steps", "columns", "rows", "timeOut", "state" and "costs".</summary>
public sealed class FarmKind : MapObjectKind<FarmDesign>, IMapObjectTrigger
{
    private static readonly CharacterState[] WorkSteps =
        [CharacterState.Seeding, CharacterState.Watering, CharacterState.Harvesting, CharacterState.Digging, CharacterState.Shoveling];

    public override string Kind => "farm";

    public override string Tag => Tags.Farm;

    public override FarmDesign Read(MapFields fields)
    {
        var good = fields.Enum("good", WalletItem.Wheat, "good", required: true);
        var steps = KindFields.Names<CharacterState>(fields, "steps", "work step");
        // Names accepts any CharacterState, so the narrower set of field work is enforced here.
        if (steps.Exists(s => !WorkSteps.Contains(s)))
        {
            fields.Fault("steps", $"work steps are {string.Join(", ", WorkSteps)}");
        }
        // Names already asks for the field as required, so this covers only a list that is present
        // but yields no valid step.
        if (steps.Count == 0 && fields.Has("steps"))
        {
            fields.Fault("steps", "a farm needs at least one work step");
        }
        var columns = fields.Int("columns", 3, min: 1);
        var rows = fields.Int("rows", 2, min: 1);
        var timeOut = fields.Float("timeOut", 20f);
        // A farm with no rest would never leave it: its countdown starts at 0 and refuses every plot.
        if (timeOut <= 0f)
        {
            fields.Fault("timeOut", "the rest time must be above 0 seconds");
        }
        var record = KindFields.Record(fields);
        record.hasWorker = fields.Bool("hasWorker", false);
        return new FarmDesign(good, [.. steps], columns, rows, timeOut, record);
    }

    public TriggerVolume TriggerOf(MapObject obj) => FarmPrefab.TriggerOf(DesignOf(obj));

    public override void Build(MapObject obj, FarmDesign design, MapBuildContext context) =>
        FarmPrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, design);
}
