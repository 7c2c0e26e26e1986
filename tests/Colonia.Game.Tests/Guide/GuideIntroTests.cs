/*
 * Follows the intro arrow beside the character through the three steps of the guide map. Each test
 * calls Load, optionally changing the map's JSON first, then moves the intro on through collected
 * stones or Config.UpdateIntroIndex and steps frames so the guide can react. Arrow visibility is
 * checked together with Config.isIntroArrowVisible where the two should agree.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Guide;

[Collection(GameStateCollection.Name)]
public sealed class GuideIntroTests : IDisposable
{
    private const int IntroStones = 20;

    private GuideGame game = null!;

    /// <summary>
    /// The field stays null until Load has built the game, so a test that fails earlier still
    /// disposes without an error.
    /// </summary>
    public void Dispose() => game?.Dispose();

    private SceneObject Arrow => game.Guide.introArrow!;

    private void Load(Action<JsonObject>? change = null)
    {
        var map = GuideMap.Build();
        change?.Invoke(map);
        game = new GuideGame(map);
    }

    /// <summary>
    /// Compares directions on the ground plane only, so a height difference between arrow and
    /// target does not count. A dot product above 0.999 allows about 2.5 degrees. The target may
    /// not lie straight above or below the arrow, because a zero vector cannot be normalized.
    /// </summary>
    private void AssertPointsAt(Vector3 target)
    {
        var forward = Arrow.Transform.Forward;
        var wanted = target - Arrow.Transform.Position;
        var flat = Vector2.Normalize(new Vector2(wanted.X, wanted.Z));
        var facing = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        Assert.True(Vector2.Dot(flat, facing) > 0.999f, $"facing {forward}, target lies towards {wanted}");
    }

    [Fact]
    public void The_arrow_beside_the_character_turns_to_the_target_of_each_open_step_and_hides_when_the_intro_is_done()
    {
        Load();
        var targets = game.Guide.introTargets;
        // The first target leaves its section for the guide's parent, where it stays put.
        Assert.Same(game.Guide.Transform.Parent, targets[0]!.Parent);
        Assert.Equal(new Vector3(0f, 0f, -2f), targets[0]!.Position);
        game.Frames(1);
        Assert.True(Arrow.ActiveSelf);
        Assert.True(Config.isIntroArrowVisible);
        Assert.Same(game.Player.Transform, Arrow.Transform.Parent);
        AssertPointsAt(targets[0]!.Position);

        // One stone short, 19 of 20, must leave the first step open; the twentieth closes it on
        // the next frame.
        Gamification.gameData.collectedLevelStones = IntroStones - 1;
        game.Frames(1);
        Assert.Equal(0, Config.introIndex);

        Gamification.gameData.collectedLevelStones = IntroStones;
        game.Frames(1);
        Assert.Equal([1, 0, 0], Config.introValues);
        AssertPointsAt(targets[1]!.Position);

        Config.UpdateIntroIndex(1, 1);
        game.Frames(1);
        AssertPointsAt(targets[2]!.Position);

        Config.UpdateIntroIndex(2, 1);
        game.Frames(1);
        Assert.False(Arrow.ActiveSelf);
        Assert.False(Config.isIntroArrowVisible);
    }

    [Fact]
    public void A_map_without_intro_targets_shows_no_intro_arrow()
    {
        Load(map => GuideMap.Objects(map).RemoveAll(o => (string?)o!["kind"] == "introTarget"));

        game.Frames(2);

        Assert.False(Arrow.ActiveSelf);
        Assert.False(Config.isIntroArrowVisible);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void While_the_character_hammers_the_arrow_hides_during_the_first_step_only(int step, bool visibleWhileHammering)
    {
        // The stone lies 1.5 units along x from the start, near enough for the character to begin
        // hammering without joystick input.
        Load(map => GuideMap.Objects(map).Add(new JsonObject { ["kind"] = "stone", ["name"] = "Stone-260101120000900", ["cell"] = new JsonArray(0, 0), ["offset"] = new JsonArray(1.5, 0, 0) }));
        // With step 1 this closes step 0 before any frame runs, so the hammering happens during
        // the second step, where the arrow has to stay visible.
        for (var i = 0; i < step; i++)
        {
            Config.UpdateIntroIndex(i, 1);
        }

        game.World.Host.StepUntil(() => game.Player.state == CharacterState.Hammering, 5f, "hammering the stone beside the start");
        // The arrow is checked one frame after the state change, which gives the guide a frame to
        // see it.
        game.Frames(1);

        Assert.Equal(visibleWhileHammering, Arrow.ActiveSelf);
        Assert.Equal(visibleWhileHammering, Config.isIntroArrowVisible);
        game.World.Host.StepUntil(() => game.Player.state != CharacterState.Hammering, 30f, "the stone used up");
        game.Frames(1);
        Assert.True(Arrow.ActiveSelf);
    }

    [Fact]
    public void Standing_at_an_interactable_shrinks_the_arrow_away_and_leaving_brings_it_back_while_it_keeps_turning()
    {
        Load();
        game.Frames(1);

        Gamification.gameEvent.Raise(GameEventType.ForceHideIntroArrow);
        game.Frames(1);

        // Hiding here works by scale and leaves the object active, which is why the arrow can
        // still turn to the second target below.
        Assert.Equal(Vector3.Zero, Arrow.Transform.LocalScale);
        Assert.True(Arrow.ActiveSelf);
        Gamification.gameData.collectedLevelStones = IntroStones;
        game.Frames(1);
        AssertPointsAt(game.Guide.introTargets[1]!.Position);

        Gamification.gameEvent.Raise(GameEventType.ForceShowIntroArrow);

        // No frame is stepped after the event, so the scale has to be restored while it is being
        // raised.
        Assert.Equal(Vector3.One, Arrow.Transform.LocalScale);
    }
}
