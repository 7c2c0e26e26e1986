using System.Numerics;

namespace Colonia.Game.Content;

/// <summary>A trigger box in its object's own frame, as its prefab builds it and the map check measures it.</summary>
public readonly record struct TriggerVolume(Vector3 Size, Vector3 Center)
{
    /// <summary>The ground the box covers where the object stands: its bounding rectangle after the object's turn.</summary>
    public MapArea AreaAt(MapPlacement placement)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, placement.Yaw * MathF.PI / 180f);
        var centre = placement.Position + Vector3.Transform(Center, turn);
        var a = Vector3.Transform(new Vector3(Size.X / 2f, 0f, Size.Z / 2f), turn);
        var b = Vector3.Transform(new Vector3(Size.X / 2f, 0f, -Size.Z / 2f), turn);
        var half = new Vector2(MathF.Max(MathF.Abs(a.X), MathF.Abs(b.X)), MathF.Max(MathF.Abs(a.Z), MathF.Abs(b.Z)));
        return new MapArea(new Vector2(centre.X, centre.Z), half);
    }
}
