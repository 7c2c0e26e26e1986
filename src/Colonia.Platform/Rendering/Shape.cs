namespace Colonia.Platform.Rendering;

/// <summary>The primitive a <see cref="ShapeRenderer"/> draws; each fills a unit box before scaling.</summary>
public enum Shape
{
    Box,
    Cylinder,
    Cone,
    Sphere,
    Capsule,
    Plane,
    Wedge,
}
