using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>"horse": a horse with "timeOut", the seconds before a delivered horse comes back.</summary>
public sealed class HorseKind : IMapObjectKind, IMapObjectTrigger
{
    public string Kind => "horse";

    public string Tag => Tags.Horse;

    public object? Read(MapFields fields)
    {
        var timeOut = fields.Float("timeOut", 60f);
        if (timeOut < 0f)
        {
            fields.Fault("timeOut", "the time-out may not be negative");
        }
        return timeOut;
    }

    public TriggerVolume TriggerOf(MapObject obj) => HorsePrefab.Trigger;

    public void Build(MapObject obj, MapBuildContext context) =>
        HorsePrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, (float)obj.Data!);
}
