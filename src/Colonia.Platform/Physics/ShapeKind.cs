/*
 * Selects how a world shape is stored and tested against rays.
 */
namespace Colonia.Platform.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
