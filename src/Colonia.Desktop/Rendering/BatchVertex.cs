using System.Numerics;
using System.Runtime.InteropServices;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// One corner as the GPU reads it: world position, an already lit RGBA colour, and a spot coordinate that fades
/// alpha with its distance from (0, 0), which turns a quad into a soft round shadow.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct BatchVertex(Vector3 position, uint rgba, Vector2 spot = default)
{
    public const int Stride = 24;

    public Vector3 Position = position;
    public uint Rgba = rgba;
    public Vector2 Spot = spot;
}
