using System.Numerics;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Physics;

/// <summary>Moves its object by <see cref="Step"/> every fixed step, through its mover or its rigid body.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 Step { get; set; }

    public int Steps { get; private set; }

    protected internal override void FixedUpdate()
    {
        Steps++;
        if (GetComponent<CharacterMover>() is { } mover)
        {
            mover.Move(Step);
        }
        else if (GetComponent<RigidBody>() is { } body)
        {
            body.MovePosition(body.Position + Step);
        }
    }
}
