using System.Numerics;

namespace Colonia.Game.Content;

/// <summary>A rectangle of ground in world x and z, by its centre and half sizes.</summary>
public readonly record struct MapArea(Vector2 Center, Vector2 Half)
{
    /// <summary>The sizes of the rectangle two areas share; zero on an axis where they only touch or miss.</summary>
    public Vector2 Overlap(MapArea other)
    {
        var d = Vector2.Abs(Center - other.Center);
        var shared = Half + other.Half - d;
        var smaller = Vector2.Min(Half, other.Half) * 2f;
        return Vector2.Max(Vector2.Min(shared, smaller), Vector2.Zero);
    }
}
