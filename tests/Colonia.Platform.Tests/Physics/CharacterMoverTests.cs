/*
 * Checks how a character capsule moves against solid boxes. Course lays out one small world, and
 * the tests move the mover through it and compare its position, the returned collision flags and
 * the grounded state. Since the capsule's centre is 1 above its object and its height is 2, the
 * object's position is the point at its feet.
 */
using System.Numerics;
using Colonia.Platform.Physics;

namespace Colonia.Platform.Tests.Physics;

public class CharacterMoverTests
{
    /// <summary>
    /// Two floor tiles (top at 0) meeting at x = -3, a wall from x = 2.5 to 3.5 standing on the
    /// first, a trigger in the way, and a mover of radius 0.5 and height 2 standing at the origin.
    /// </summary>
    private static CharacterMover Course(PhysicsScene world)
    {
        world.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 20f));
        world.Box("FloorWest", new Vector3(-6f, -0.5f, 0f), new Vector3(6f, 1f, 20f));
        world.Box("Wall", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 20f));
        world.Box("Mist", new Vector3(-1.5f, 1f, 0f), new Vector3(1f, 2f, 1f), trigger: true);
        return world.Place("Hero", Vector3.Zero).AddComponent(new CharacterMover { Radius = 0.5f, Height = 2f, Center = new Vector3(0f, 1f, 0f) });
    }

    /// <summary>
    /// The wall's face is at 2.5 and the radius is 0.5, so the mover stops at x = 2, even when a
    /// step of 40 would carry it past the wall. The diagonal row keeps its whole z movement. The
    /// row to x = -6 crosses both the trigger and the joint of the tiles without being stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 0f, CollisionFlags.None, true)]
    [InlineData(5f, 0f, 0f, 2f, 0f, 0f, CollisionFlags.Sides, true)]
    [InlineData(40f, 0f, 0f, 2f, 0f, 0f, CollisionFlags.Sides, true)]
    [InlineData(5f, 0f, 5f, 2f, 0f, 5f, CollisionFlags.Sides, true)]
    [InlineData(0f, -1f, 0f, 0f, 0f, 0f, CollisionFlags.Below, true)]
    [InlineData(-6f, -0.1f, 0f, -6f, 0f, 0f, CollisionFlags.Below, true)]
    [InlineData(0f, 2f, 0f, 0f, 2f, 0f, CollisionFlags.None, false)]
    public void TheMoverStopsAtSolidsSlidesAlongThemAndStandsOnTheFloor(
        float dx, float dy, float dz, float x, float y, float z, CollisionFlags flags, bool grounded)
    {
        var world = new PhysicsScene();
        var mover = Course(world);

        var result = mover.Move(new Vector3(dx, dy, dz));

        var position = mover.Transform.Position;
        Assert.Equal(x, position.X, 1e-3f);
        Assert.Equal(y, position.Y, 1e-3f);
        Assert.Equal(z, position.Z, 1e-3f);
        Assert.Equal(flags, result & flags);
        // The line above lets a result carry further flags, such as Below beside Sides; this one
        // makes sure that an expected None really is None.
        Assert.Equal(flags == CollisionFlags.None, result == CollisionFlags.None);
        Assert.Equal(grounded, mover.IsGrounded);
    }

    [Fact]
    public void AFallingMoverLandsOnTheFloorAndStaysGroundedWhileWalking()
    {
        var world = new PhysicsScene();
        var mover = Course(world);
        mover.Transform.Position = new Vector3(0f, 3f, 0f);
        // The grounded state is worked out by Move, so an empty move refreshes it after the
        // position was set by hand.
        mover.Move(Vector3.Zero);
        Assert.False(mover.IsGrounded);

        var fall = 0f;
        // The fall adds up to n(n + 1) / 600 after n frames, which passes the 3 units at about
        // frame 42. The limit of 120 ends the loop if the mover never lands.
        for (var frame = 0; frame < 120 && !mover.IsGrounded; frame++)
        {
            fall -= 1f;
            mover.Move(new Vector3(0f, fall * 0.2f / 60f, 0f));
        }
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 1e-3f);

        // This step has no downward part, yet the mover must still find the floor under it.
        mover.Move(new Vector3(-0.2f, 0f, 0f));
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void ADisabledMoverDoesNotMove()
    {
        var world = new PhysicsScene();
        var mover = Course(world);
        mover.Enabled = false;

        Assert.Equal(CollisionFlags.None, mover.Move(new Vector3(1f, 0f, 0f)));
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }
}
