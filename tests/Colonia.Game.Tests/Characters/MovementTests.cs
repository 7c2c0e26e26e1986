/*
 * Checks how stick input becomes movement, state, animation blend and falling, and how locked or
 * missing tiles stop the character. Each test builds a layout of (i, j, state) tiles, calls Push
 * with two axis values and a number of frames, then reads the position, Movement and the animator.
 * Tiles reach 3 units from their centre, so the edge tests starting at the origin expect a stop a
 * little short of 3. Settings such as speedIndex go into the game data before Build.
 */
using System.Numerics;
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.Characters;

[Collection(GameStateCollection.Name)]
public sealed class MovementTests : IDisposable
{
    private readonly CharacterScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Drops the height, so that falling or settling on the ground does not count as walking.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private float Blend => scene.Parts.Animator.GetFloat("Blend");

    /// <summary>
    /// An axis counts from 0.2 on, inclusive, and then as a full step. The speed is the sum of the
    /// squared axes, so a push on both gives 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(0.19f, 0f)]
    [InlineData(0.2f, 1f)]
    [InlineData(-0.2f, -1f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.9f, 1f)]
    public void TheStick_IsQuantisedToWholeSteps(float axis, float expected)
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());

        scene.Push(axis, axis, 1);

        Assert.Equal(new Vector3(expected, 0f, expected), scene.Movement.input);
        Assert.Equal(2f * expected * expected, scene.Movement.speed);
    }

    [Fact]
    public void ADiagonalPush_WalksRootTwoTimesAsFarAsAStraightOne()
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());
        var start = Flat(scene.Position);
        scene.Push(1f, 0f, 30);
        var straight = Vector2.Distance(start, Flat(scene.Position));

        scene.Push(0f, 0f, 1);
        var middle = Flat(scene.Position);
        // The input is not normalised, so (-1, -1) is root two long. Pushing back from X 2.5 also
        // keeps the walk near the middle of the open square.
        scene.Push(-1f, -1f, 30);
        var diagonal = Vector2.Distance(middle, Flat(scene.Position));

        // 30 frames are half a second, and 5 units a second give 2.5.
        Assert.Equal(2.5f, straight, 0.02f);
        Assert.Equal(straight * MathF.Sqrt(2f), diagonal, 0.03f);
    }

    [Fact]
    public void WithSpeedIndexOne_TheCharacterCoversFiveAndAHalfUnitsASecond()
    {
        Gamification.gameData.character!.speedIndex = 1;
        scene.Build(new Vector3(-5f, 0f, 0f), CharacterScene.OpenSquare());
        var start = scene.Position;

        scene.Push(1f, 0f, 60);

        // The velocity field stays at 5 although 5.5 units are covered, so the bonus for
        // speedIndex is applied elsewhere in the movement.
        Assert.Equal(5f, scene.Movement.velocity);
        Assert.Equal(5.5f, scene.Position.X - start.X, 0.02f);
        Assert.Equal(start.Z, scene.Position.Z, 0.001f);
    }

    [Fact]
    public void Walking_IsRunning_AndStandingStillIsIdleInTheSameFrame()
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());

        scene.Push(0f, 1f, 5);
        Assert.Equal(CharacterState.Running, scene.Character.state);
        Assert.Equal(0.05f, Blend);
        Assert.True(scene.Parts.Root.Transform.Find("Model/Torso/ArmR/Hand/Hammer")!.SceneObject.ActiveSelf);

        scene.Push(0f, 0f, 1);
        Assert.Equal(CharacterState.Idle, scene.Character.state);
        Assert.Equal(0f, Blend);
    }

    [Theory]
    [InlineData(CharacterState.Hammering, 0.1f, 0.1f)]
    [InlineData(CharacterState.Seeding, 0.18f, 0.2f)]
    [InlineData(CharacterState.Watering, 0.18f, 0.2f)]
    [InlineData(CharacterState.Harvesting, 0.28f, 0.3f)]
    [InlineData(CharacterState.Digging, 0.38f, 0.4f)]
    [InlineData(CharacterState.Shoveling, 0.5f, 0.5f)]
    public void AWorkState_SurvivesWalking_WithItsWalkingBlend(CharacterState work, float walking, float standing)
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());
        scene.Character.state = work;
        // Hand tools are indexed by the state's number minus one, so reordering CharacterState or
        // the tools breaks this pairing.
        var tool = scene.Character.handTools[(int)work - 1]!;

        scene.Push(1f, 0f, 3);
        Assert.Equal(work, scene.Character.state);
        Assert.Equal(walking, Blend);
        Assert.True(tool.ActiveSelf);
        Assert.True(scene.Position.X > 0.1f);

        scene.Push(0f, 0f, 1);
        // Work goes on when the stick is released; only the blend changes to its standing value,
        // whereas a Running character would turn Idle.
        Assert.Equal(work, scene.Character.state);
        Assert.Equal(standing, Blend);
    }

    [Theory]
    [InlineData(CharacterState.Running)]
    [InlineData(CharacterState.Harvesting)]
    public void APushExactlyAtTheThreshold_BlendsZero_LeavesTheStateAlone_AndDoesNotMove(CharacterState before)
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());
        // A push along one axis has speed 1, so this puts the threshold exactly at the push.
        // Equality must count as neither walking nor standing, hence the untouched state with
        // blend 0.
        scene.Movement.allowPlayerRotation = 1f;
        scene.Character.state = before;
        var start = Flat(scene.Position);

        scene.Push(1f, 0f, 3);

        Assert.Equal(before, scene.Character.state);
        Assert.Equal(0f, Blend);
        Assert.Equal(start, Flat(scene.Position));
    }

    [Fact]
    public void Gravity_GrowsByOneEachAirborneFrame_AndIsKeptOnceLanded()
    {
        scene.Build(new Vector3(0f, 1f, 0f), CharacterScene.OpenSquare());
        // Read after Build and compared only by difference, so the test does not depend on how far
        // the fall has already gone.
        var fallen = scene.Movement.verticalVel;
        var height = scene.Position.Y;

        scene.Game.Host.StepFrames(1);

        Assert.Equal(fallen - 1f, scene.Movement.verticalVel);
        // The fall per frame is the new velocity times 0.2 times the frame time; at -6 and 60
        // frames a second that is 0.02 units.
        Assert.Equal(height + (fallen - 1f) * 0.2f * Platform.Runtime.Time.DeltaTime, scene.Position.Y, 1e-4f);

        scene.Game.Host.StepFrames(240);
        var landed = scene.Movement.verticalVel;
        scene.Game.Host.StepFrames(10);

        Assert.Equal(0f, scene.Position.Y, 0.05f);
        Assert.True(landed < 0f);
        // Landing does not reset the velocity to 0; it stops growing and keeps its last negative
        // value.
        Assert.Equal(landed, scene.Movement.verticalVel);
    }

    [Fact]
    public void OnATileWithoutAnOpenNeighbour_ThePushTurnsButDoesNotMove()
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked)]);
        var start = Flat(scene.Position);

        scene.Push(1f, 0f, 40);

        // A lone tile blocks walking from the start, so layouts that test an edge also need an
        // open neighbour.
        Assert.True(scene.Movement.blockMovement);
        Assert.Equal(start, Flat(scene.Position));
        Assert.True(Vector3.Dot(scene.Character.Transform.Forward, Vector3.UnitX) > 0.95f, "the character faces the pushed direction");
    }

    [Fact]
    public void ALockedTileAhead_StopsTheWalk_AndIsNotTakenAsTheCurrentGround()
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (1, 0, ItemState.Unlocked), (0, 1, ItemState.Locked)]);
        var home = scene[0, 0];

        scene.Push(0f, 1f, 90);

        Assert.Same(home, scene.Character.currentGround);
        Assert.True(scene.Movement.blockMovement);
        // The ground is probed ahead of the character by BoundsCheckerOffset.Z, so the walk ends
        // about that far before the tile's edge at 3.
        Assert.InRange(scene.Position.Z, 2f, 3f - CharacterPrefab.BoundsCheckerOffset.Z + 0.1f);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(-1f, 1f, -1f, 0f)]
    public void APushIntoALockedEdge_SlidesAlongIt_OnTheOpenSide(float h, float v, float slideX, float slideY)
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (1, 0, ItemState.Unlocked), (-1, 0, ItemState.Unlocked), (0, 1, ItemState.Locked), (1, 1, ItemState.Locked), (-1, 1, ItemState.Locked)]);
        // 60 frames would cover 5 units, enough to be stopped at the edge before the slide is
        // measured.
        scene.Push(0f, 1f, 60);
        var atEdge = Flat(scene.Position);

        scene.Push(h, v, 30);

        // Turning towards the push brings the character a little nearer the edge before it slides.
        var moved = Flat(scene.Position) - atEdge;
        // A free walk of 30 frames covers 2.5 units, so more than 2 means the slide keeps nearly
        // full speed along the edge.
        Assert.True(Vector2.Dot(moved, new Vector2(slideX, slideY)) > 2f, $"the character slid {moved}");
        Assert.InRange(moved.Y, 0f, 0.3f);
        Assert.InRange(scene.Position.Z, 2f, 3f - CharacterPrefab.MoverRadius);
    }

    [Fact]
    public void InACornerOfLockedTiles_APushIntoBothStops()
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (1, 0, ItemState.Locked), (0, 1, ItemState.Locked), (-1, 0, ItemState.Unlocked)]);
        scene.Push(1f, 1f, 90);
        var corner = Flat(scene.Position);

        // The first push has already reached the corner. A second one must leave the position
        // exactly equal, so the character may not creep or jitter there.
        scene.Push(1f, 1f, 30);

        Assert.Equal(corner, Flat(scene.Position));
        Assert.InRange(corner.X, 2f, 3f - CharacterPrefab.MoverRadius);
        Assert.InRange(corner.Y, 2f, 3f - CharacterPrefab.MoverRadius);
    }

    [Fact]
    public void OffTheIsland_ThereIsNoGround_AndMovementIsBlocked()
    {
        // The open tile on the far side keeps the start from being blocked for lack of a
        // neighbour, so the stop comes from the missing tile at -1.
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (1, 0, ItemState.Unlocked)]);

        scene.Push(-1f, 0f, 90);

        Assert.True(scene.Movement.blockMovement);
        Assert.InRange(scene.Position.X, -3f, -2f);
    }
}
