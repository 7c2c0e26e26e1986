using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>"stone": a breakable stone; it has no fields of its own.</summary>
public sealed class StoneKind : IMapObjectKind
{
    public string Kind => "stone";

    public string Tag => Tags.Stone;

    public object? Read(MapFields fields) => null;

    public void Build(MapObject obj, MapBuildContext context) =>
        StonePrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw);
}
