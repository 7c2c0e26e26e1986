using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>
/// A kinematic body: it moves only where it is put, and makes the colliders of its object report
/// trigger contacts with static ones.
/// </summary>
public sealed class RigidBody : Component
{
    private PhysicsWorld? world;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    protected internal override void OnEnable()
    {
        world = SceneObject.Scene!.Runtime.Physics;
        world.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        world?.RemoveBody(this);
        world = null;
    }

    protected internal override void OnCloned() => world = null;
}
