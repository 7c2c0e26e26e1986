/*
 * Reads a horse's only setting, the time-out in seconds, and passes it to HorsePrefab, whose fixed
 * trigger volume serves for every horse.
 */
using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>"horse": a horse with "timeOut", the seconds before a delivered horse comes back.</summary>
public sealed class HorseKind : MapObjectKind<float>, IMapObjectTrigger
{
    public override string Kind => "horse";

    public override string Tag => Tags.Horse;

    public override float Read(MapFields fields)
    {
        var timeOut = fields.Float("timeOut", 60f);
        // Zero is accepted here, unlike a farm's rest time; only a negative value is a fault, and
        // Read still returns it after reporting.
        if (timeOut < 0f)
        {
            fields.Fault("timeOut", "the time-out may not be negative");
        }
        return timeOut;
    }

    public TriggerVolume TriggerOf(MapObject obj) => HorsePrefab.Trigger;

    public override void Build(MapObject obj, float timeOut, MapBuildContext context) =>
        HorsePrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, timeOut);
}
