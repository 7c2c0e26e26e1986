/*
 * Checks which locked tiles around the character offer their unlock box, and when the companion
 * dog stands or walks. The detector tests lay out tiles as (i, j, state), step frames so that the
 * detector can react, then read each tile's box and state. The dog test needs no detector: it
 * places a dog at a set distance from its legend point and reads the blend after one frame.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Characters;

[Collection(GameStateCollection.Name)]
public sealed class DetectorAndDogTests : IDisposable
{
    private readonly CharacterScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheDetector_OffersOnlyTheBoxesOfLockedNeighbours()
    {
        // The layout holds one tile for each case: a locked and an unlocking neighbour, which
        // offer boxes, and an open neighbour and a locked diagonal, which do not.
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (-1, 0, ItemState.Unlocked), (1, 0, ItemState.Locked), (1, 1, ItemState.Locked), (0, -1, ItemState.Unlocking)]);

        scene.Game.Host.StepFrames(6);

        Assert.Same(scene[0, 0], scene.Character.currentGround);
        Assert.True(scene[1, 0].unlockBox!.ActiveSelf);
        Assert.True(scene[0, -1].unlockBox!.ActiveSelf);
        Assert.False(scene[1, 1].unlockBox!.ActiveSelf, "a diagonal tile inside the sphere is no neighbour");
        Assert.False(scene[-1, 0].unlockBox!.ActiveSelf, "an open tile offers nothing");
        Assert.True(Gamification.groundUnlockerLib.ContainsKey(scene[1, 0].unlockBox!));
    }

    [Fact]
    public void ATileLeavingTheSphereWhileUnlocking_GoesBackToLocked()
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (-1, 0, ItemState.Unlocked), (-2, 0, ItemState.Unlocked), (1, 0, ItemState.Locked)]);
        scene.Game.Host.StepFrames(6);
        scene[1, 0].data.state = ItemState.Unlocking;

        // At 5 units a second, 150 frames cover about 12.5 units. With tiles 6 wide that ends on
        // tile -2, far enough for tile (1, 0) to leave the sphere.
        scene.Push(-1f, 0f, 150);

        Assert.Same(scene[-2, 0], scene.Character.currentGround);
        Assert.Equal(ItemState.Locked, scene[1, 0].data.state);
        Assert.False(scene[1, 0].unlockBox!.ActiveSelf);
    }

    [Fact]
    public void SteppingOntoATile_LetsTheLockedTilesAlreadyInTheSphereOfferTheirBoxes_OnTheSideFacingIt()
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (1, 0, ItemState.Unlocked), (1, 1, ItemState.Locked)]);
        scene.Game.Host.StepFrames(6);
        var box = scene[1, 1].unlockBox!;
        Assert.False(box.ActiveSelf, "a diagonal tile is no neighbour of the starting tile");

        scene.Game.Host.SetJoystick(1f, 0f);
        // Stops on the first frame in which the ground changes. The tile (1, 1) was in the sphere
        // before that, so its box must come from the change of ground, not from a new entry.
        scene.Game.Host.StepUntil(() => scene.Character.currentGround == scene[1, 0], 2f, "the step onto the next tile");
        scene.Push(0f, 0f, 4);

        Assert.True(box.ActiveSelf);
        // Tile (1, 1) lies on the positive Z side of (1, 0), so the side facing the character has
        // a negative local Z.
        Assert.True(box.Transform.LocalPosition.Z < 0f, "the box sits on the side of the tile the character stands on");
    }

    /// <summary>
    /// The limit is inclusive: at 0.2 the dog stays exactly where it is with blend 0, and at 0.21
    /// it moves with blend 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.21f, 1f)]
    public void TheDog_StandsWithinPointTwoOfItsPoint_AndWalksBeyond(float distance, float blend)
    {
        CharacterCompanion dog = null!;
        SceneObject legend = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s =>
        {
            legend = new SceneObject("Legend", s);
            dog = DogPrefab.Build(legend.Transform, Companion.WolfBlack, new Vector3(distance, 0f, 0f));
            // The dog is detached so that it has a position of its own to measure against the
            // legend point.
            dog.Transform.SetParent(null, true);
            dog.legend = legend.Transform;
            dog.SceneObject.SetActive(true);
        });
        var before = dog.Transform.Position;

        scene.Game.Host.StepFrames(1);

        Assert.Equal(blend, dog.blendValue);
        Assert.Equal(blend, dog.animator!.GetFloat("Blend"));
        Assert.Equal(blend == 0f, dog.Transform.Position == before);
    }
}
