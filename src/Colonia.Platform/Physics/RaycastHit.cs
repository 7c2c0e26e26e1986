using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>Where a ray met a collider: the point, the distance from the ray's origin and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
