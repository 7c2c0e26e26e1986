using System.Numerics;

namespace Colonia.Game.Content;

/// <summary>Where an object stands: a cell, an offset from its centre, and a turn about the vertical axis.</summary>
public readonly record struct MapPlacement(MapCell Cell, Vector3 Offset, float Yaw)
{
    public Vector3 Position => Cell.Center + Offset;
}
