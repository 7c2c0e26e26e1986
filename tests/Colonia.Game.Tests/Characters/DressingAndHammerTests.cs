/*
 * Checks what the character wears and carries, and how it finds and hammers stones. The dressing
 * tests change game data or the wallet and read which models are active, either after Build or
 * after an update event. The hammer tests add recording stones to a tile's stoneResources, step
 * enough frames for a blow, and read isBreakable, the recorded clip events and the character's
 * state.
 */
using System.Numerics;
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Characters;

[Collection(GameStateCollection.Name)]
public sealed class DressingAndHammerTests : IDisposable
{
    private readonly CharacterScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Returns the indices of the active models, so a test can check which ones are shown as well
    /// as how many.
    /// </summary>
    private static int[] Shown(SceneObject?[] parts) => [.. Enumerable.Range(0, parts.Length).Where(i => parts[i]!.ActiveSelf)];

    /// <summary>
    /// The rows fit stones minus one, held between 0 and 6: 3 stones show 2, and 50 show 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(50, 6)]
    public void TheBackpack_ShowsOneStoneFewerThanTheWallet(int stones, int shown)
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());

        Gamification.SetValue(WalletItem.Stone, stones, false);

        Assert.Equal(shown, Shown(scene.Character.backPackStones).Length);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 3)]
    public void TheHelmet_FollowsTheRank_ClampedToTheModels(int unlockedSections, int helmet)
    {
        // The sections must be in the game data before Build, because the helmet is read straight
        // afterwards with no update event in between.
        for (var i = 0; i < unlockedSections; i++)
        {
            Gamification.gameData.sections[$"Section-{i}"] = new SectionData { ID = $"Section-{i}", state = ItemState.Unlocked };
        }
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());

        Assert.Equal([helmet], Shown(scene.Character.helmets));
    }

    [Fact]
    public void Armour_MinusOneKeepsTheModels_NotOwnedHidesThemAll_OwnedShowsIt()
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());
        var record = Gamification.gameData.character!;
        var armours = scene.Character.armours;
        // One model is switched on by hand so that index -1 has something to keep; the next step
        // then has something to hide.
        armours[1]!.SetActive(true);

        record.currentArmourIndex = -1;
        scene.Character.UpdateHandler(GameEventType.UpdateCharacterArmour);
        Assert.Equal([1], Shown(armours));

        record.currentArmourIndex = 2;
        scene.Character.UpdateHandler(GameEventType.UpdateCharacterArmour);
        Assert.Empty(Shown(armours));

        // Index 2 was already chosen above; owning it is what makes the model appear.
        record.armours.Add(2);
        scene.Character.UpdateHandler(GameEventType.UpdateCharacterArmour);
        Assert.Equal([2], Shown(armours));
    }

    [Fact]
    public void TheChosenDog_IsShownBesideTheCharacter_AndFollowsItsPoint()
    {
        Gamification.gameData.character!.companion = Companion.GreatDane;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());
        var dog = scene.Character.companions[1]!;

        Assert.Same(dog, scene.Character.companion);
        Assert.True(dog.SceneObject.ActiveSelf);
        Assert.False(scene.Character.companions[0]!.SceneObject.ActiveSelf);
        // The dog has no parent, so it is not carried along by the character and has to walk to
        // its legend point.
        Assert.Null(dog.Transform.Parent);
        Assert.Same(scene.Character.companionLegend, dog.legend);

        scene.Push(1f, 0f, 60);
        // The neutral frames give the dog time to catch up. It may stop anywhere within 0.2 of its
        // point, and its blend must be back at 0.
        scene.Push(0f, 0f, 90);

        Assert.True(Vector3.Distance(dog.Transform.Position, dog.legend!.Position) <= 0.2f);
        Assert.Equal(0f, dog.animator!.GetFloat("Blend"));
    }

    [Fact]
    public void AStoneExactlyTwoAway_IsBreakable_AndTheCharacterHammersAndTurnsToIt()
    {
        RecordingStone near = null!, far = null!, used = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s =>
        {
            near = new SceneObject("Near", s).AddComponent<RecordingStone>();
            near.Transform.Position = new Vector3(2f, 0f, 0f);
            far = new SceneObject("Far", s).AddComponent<RecordingStone>();
            far.Transform.Position = new Vector3(0f, 0f, -2.05f);
            // The flag starts as true, so the later check proves that a stone 2.05 away has it
            // cleared, not merely left unset.
            far.isBreakable = true;
            used = new SceneObject("Used", s).AddComponent<RecordingStone>();
            used.Transform.Position = new Vector3(-1f, 0f, 0f);
            // This stone is nearer than the one at 2, so only its consumed flag can rule it out.
            used.consumed = true;
        });
        // The usable stone comes last, so taking the first entry in the list would fail the test.
        scene[0, 0].stoneResources.AddRange([used, far, near]);

        scene.Game.Host.StepFrames(40);

        Assert.True(near.isBreakable);
        Assert.False(far.isBreakable);
        Assert.False(used.isBreakable);
        Assert.Equal(CharacterState.Hammering, scene.Character.state);
        Assert.True(Vector3.Dot(scene.Character.Transform.Forward, Vector3.UnitX) > 0.95f, "turned towards the stone");
        Assert.Contains(WorkerClips.HammerHit, near.Events);
        Assert.Empty(far.Events);
        Assert.Contains(scene.Movement.hammerBlendValue, scene.Character.blendValues);
    }

    /// <summary>
    /// Reach is 2 units: from 2.5 to 4 is 1.5, the diagonal row is about 1.56, and from 2.5 to 4.6
    /// is 2.1, too far. In the third row the distance fits but the tile is locked.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 1, 0, 4f, 0f, true, true)]
    [InlineData(2.5f, 2.5f, 1, 1, 3.6f, 3.6f, true, true)]
    [InlineData(2.5f, 0f, 1, 0, 4f, 0f, false, false)]
    [InlineData(2.5f, 0f, 1, 0, 4.6f, 0f, true, false)]
    public void AStoneAcrossATileBorder_IsHammeredWhenInReach_AndOnOpenGround(float x, float z, int i, int j, float stoneX, float stoneZ, bool open, bool hammered)
    {
        RecordingStone stone = null!;
        var cells = CharacterScene.OpenSquare().Select(c => (c.Item1, c.Item2) == (i, j) && !open ? (i, j, ItemState.Locked) : c);
        scene.Build(new Vector3(x, 0f, z), cells, s =>
        {
            stone = new SceneObject("Across", s).AddComponent<RecordingStone>();
            stone.Transform.Position = new Vector3(stoneX, 0f, stoneZ);
        });
        // The stone belongs to the neighbouring tile's list while the character still stands on
        // its own tile, so a search of the current ground alone would miss it.
        scene[i, j].stoneResources.Add(stone);

        scene.Game.Host.StepFrames(40);

        Assert.Equal(hammered, stone.isBreakable);
        Assert.Equal(hammered, stone.Events.Contains(WorkerClips.HammerHit));
        Assert.Equal(hammered ? CharacterState.Hammering : CharacterState.Idle, scene.Character.state);
    }

    [Fact]
    public void AHammerBlowWithNoStoneInReach_ReturnsToIdle()
    {
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare());
        scene.Character.state = CharacterState.Hammering;

        // The state must outlast the first 20 frames: a blow already begun is finished before the
        // character returns to Idle.
        scene.Game.Host.StepFrames(20);
        Assert.Equal(CharacterState.Hammering, scene.Character.state);
        scene.Game.Host.StepUntil(() => scene.Character.state == CharacterState.Idle, 1f, "the return to Idle after the blow");

        Assert.True(scene.Character.handTools[0]!.ActiveSelf);
    }
}
