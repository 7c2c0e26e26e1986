/*
 * Times the camera trips the guide makes when something is unlocked or a level is completed. A
 * trip flies from the character to an arrow, rests two seconds and flies back, with walking
 * switched off and the arrow shown throughout. The tests start trips through UnlockHandler,
 * ShowBridgeGuidance or a DidCompleteLevel event, then step counted frames and look just before
 * and at the expected end. AssertIdle describes the state to which a finished trip returns.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.Guide;

[Collection(GameStateCollection.Name)]
public sealed class GuideTripTests : IDisposable
{
    /// <summary>
    /// The frame counts hold only while the host steps 60 frames for each second.
    /// </summary>
    private const int Fps = 60;
    private readonly GuideGame game = new();

    public void Dispose() => game.Dispose();

    private static int FramesOf(float seconds) => (int)MathF.Round(seconds * Fps);

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    private bool Walks => game.Guide.movement!.Enabled;

    /// <summary>
    /// Idle means that no way points are left, the character can walk and the camera follows the
    /// character again, not the guide.
    /// </summary>
    private void AssertIdle()
    {
        Assert.Empty(game.Guide.movePoints);
        Assert.True(Walks);
        Assert.Same(game.Player.Transform, game.Follow.characterTransform);
    }

    /// <summary>
    /// 30 units in 1.5 seconds is 20 units a second. At that speed 5 units would take 0.25 seconds
    /// and 100 units 5, so the other rows pin the shortest leg at 0.5 and the longest at 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(GuideMap.Near, 5f, 0.5f)]
    [InlineData(GuideMap.Mid, 30f, 1.5f)]
    [InlineData(GuideMap.Far, 100f, 3f)]
    public void A_first_unlock_flies_the_camera_to_its_arrow_rests_two_seconds_and_flies_back(string key, float distance, float leg)
    {
        var arrow = game.Arrow(key);
        var start = game.Player.Transform.Position;
        Assert.Equal(distance, Vector3.Distance(start, arrow.Transform.Position), 3);
        Assert.False(arrow.ActiveSelf);
        // The stick is held for the whole test: the character must stay at the start during the
        // trip and move again without new input afterwards.
        game.World.Host.SetJoystick(1f, 0f);

        game.Guide.UnlockHandler(key);

        Assert.Equal(leg, game.Guide.moveDuration, 4);
        Assert.True(arrow.ActiveSelf);
        Assert.False(Walks);
        game.Frames(FramesOf(leg / 2f));
        // No ease is asked for, so the default exponential ease-out covers most of the way in half the time.
        var covered = Vector3.Distance(start, game.Guide.Transform.Position) / distance;
        Assert.InRange(covered, 0.9f, 0.999f);
        // Finishes the outward leg and goes one second into the rest, so the camera must stand
        // exactly at the arrow.
        game.Frames(FramesOf(leg / 2f) + FramesOf(1f));
        Near(game.RigAt(arrow.Transform.Position), game.Follow.Transform.Position);
        Assert.Equal(2, game.Guide.movePoints.Count);
        // Stops one frame short of the whole trip of two legs and the rest: for the near arrow 15
        // + 75 + 89 = 179 of 180 frames.
        game.Frames(FramesOf(1f) + FramesOf(leg) - 1);
        Assert.False(Walks);
        Assert.True(arrow.ActiveSelf);

        game.Frames(1);

        Assert.False(arrow.ActiveSelf);
        AssertIdle();
        Assert.Equal(-1, game.Guide.guideIndex);
        Near(start, game.Player.Transform.Position);
        Near(game.RigAt(start), game.Follow.Transform.Position);
        Assert.Contains(key, Config.gameGuideLib);
        game.Frames(10);
        Assert.True(game.Player.Transform.Position.X > start.X + 0.2f, "walking again once the camera is back");
    }

    /// <summary>
    /// An empty shownBefore means that the same unlock is made twice. Otherwise the text is saved
    /// as already shown: the key itself, or its goal, in which case the key is still recorded
    /// although no trip starts. "Stone" belongs to no guide and is not recorded.
    /// </summary>
    [Theory]
    [InlineData(GuideMap.Mid, "", true)]
    [InlineData(GuideMap.Mid, GuideMap.Mid, true)]
    [InlineData(GuideMap.Mid, "MidGoal", true)]
    [InlineData("Stone", "", false)]
    public void No_trip_when_the_key_was_shown_its_goal_was_reached_or_it_starts_no_guide(string type, string shownBefore, bool marked)
    {
        if (shownBefore.Length > 0)
        {
            Config.SaveGameGuide(shownBefore);
        }
        if (shownBefore == "")
        {
            // The first completion's trip runs out; the case is the second one.
            game.Guide.UnlockHandler(type);
            // Ten seconds outlast the Mid trip, which takes 1.5 + 2 + 1.5 = 5.
            game.Seconds(10f);
        }

        game.Guide.UnlockHandler(type);
        game.Frames(1);

        AssertIdle();
        Assert.All(game.Guide.guideItems, i => Assert.False(i.arrow.ActiveSelf));
        Assert.Equal(marked, Config.gameGuideLib.Contains(type));
    }

    [Fact]
    public void A_section_trip_flies_to_the_bridge_arrow_of_the_section_in_name_order_once()
    {
        var events = game.Events;
        Gamification.gameData.level = 2;

        Gamification.gameEvent.Raise(GameEventType.DidCompleteLevel);

        var arrow = game.Guide.guideArrow!;
        Assert.Equal("BridgeArrow-Section-02", arrow.Name);
        Near(new Vector3(12f, 0f, 6f), arrow.Transform.Position);
        Assert.True(arrow.ActiveSelf);
        // Bridge trips use guideArrow and leave guideIndex at -1, since no entry of the guide list
        // is involved.
        Assert.Equal(-1, game.Guide.guideIndex);
        Assert.Contains("Section-02", Config.gameGuideLib);
        // The first section has no bridge, so its slot stays null and the indexes still match the
        // sections in name order.
        Assert.Null(game.Guide.sectionArrows[0]);
        game.Seconds(8f);
        AssertIdle();
        Assert.False(arrow.ActiveSelf);

        // The same level completed again starts nothing, because Section-02 is already recorded as
        // shown.
        Gamification.gameEvent.Raise(GameEventType.DidCompleteLevel);
        game.Frames(1);
        AssertIdle();

        Gamification.gameData.level = 3;
        Gamification.gameEvent.Raise(GameEventType.DidCompleteLevel);
        Assert.Equal("BridgeArrow-Section-03", game.Guide.guideArrow!.Name);
        Near(new Vector3(0f, 0f, 6f), game.Guide.guideArrow.Transform.Position);
        Assert.DoesNotContain(GameEventType.ShowBarnInfoPopup, events);
    }

    [Fact]
    public void An_unlock_during_a_trip_stops_the_camera_where_it_is_and_ends_the_trip_with_the_leg()
    {
        var arrow = game.Arrow(GuideMap.Far);
        game.Guide.UnlockHandler(GuideMap.Far);
        game.Frames(FramesOf(1f));
        var stopped = game.Guide.Transform.Position;

        // This key starts no guide of its own, yet it has to stop the running flight.
        game.Guide.UnlockHandler("Stone");
        game.Frames(FramesOf(1f));

        Near(stopped, game.Guide.Transform.Position);
        Near(game.RigAt(stopped), game.Follow.Transform.Position);
        Assert.True(arrow.ActiveSelf);
        Assert.False(Walks);
        // The outward leg to the far arrow takes 180 frames. 60 + 60 + 59 bring it to 179, and the
        // next frame ends the trip without a rest or a flight back.
        game.Frames(FramesOf(1f) - 1);
        Assert.False(Walks);

        game.Frames(1);

        Assert.False(arrow.ActiveSelf);
        AssertIdle();
        // The rigid follow's spring leaves a few millimetres after a jump of 90 units.
        Near(game.RigAt(game.Player.Transform.Position), game.Follow.Transform.Position, 0.01f);
    }

    [Theory]
    [InlineData("马厩Store", GameEventType.ShowBarnInfoPopup)]
    [InlineData("Horse", GameEventType.ShowHorseInfoPopup)]
    [InlineData(GuideMap.Mid, GameEventType.None)]
    public void The_barn_and_horse_trips_end_with_their_info_pop_up(string key, GameEventType popup)
    {
        var popups = new[] { GameEventType.ShowBarnInfoPopup, GameEventType.ShowHorseInfoPopup };
        game.Guide.UnlockHandler(key);
        // moveDuration is read after UnlockHandler, which sets it for this trip. For the barn, 30
        // units away, the total is 2 x 1.5 + 2 seconds, or 300 frames.
        var total = FramesOf(2f * game.Guide.moveDuration + 2f);
        game.Frames(total - 1);
        // The pop-up may come only with the last frame, not on arrival at the arrow.
        Assert.DoesNotContain(game.Events, popups.Contains);

        game.Frames(1);

        Assert.Equal(popup == GameEventType.None ? [] : [popup], game.Events.Where(popups.Contains));
    }

    [Fact]
    public void A_trip_that_starts_in_the_frame_of_another_takes_over_and_still_ends_at_the_character()
    {
        var barn = game.Arrow("马厩Store");
        var start = game.Player.Transform.Position;

        game.Guide.UnlockHandler("马厩Store");
        game.Guide.ShowBridgeGuidance("Section-02", 1);

        Assert.False(barn.ActiveSelf);
        // The replaced trip is finished at once: its arrow is hidden and its pop-up raised before
        // any frame has run.
        Assert.Equal([GameEventType.ShowBarnInfoPopup], game.Events);
        var bridge = game.Guide.sectionArrows[1]!;
        Assert.True(bridge.ActiveSelf);
        var leg = Vector3.Distance(start, bridge.Transform.Position) / game.Guide.cameraSpeed;
        Assert.Equal(leg, game.Guide.moveDuration, 4);
        // The legs are no whole number of frames here: each ends on the first frame past its time.
        var frames = game.World.Host.StepUntil(() => Walks, 10f, "the end of the second trip");

        // Each phase can overrun by part of a frame, so up to two frames beyond the rounded total
        // are accepted.
        Assert.InRange(frames, FramesOf(2f * leg + 2f), FramesOf(2f * leg + 2f) + 2);
        AssertIdle();
        Assert.False(bridge.ActiveSelf);
        Near(start, game.Guide.Transform.Position);
        // The end of the second trip must not raise the barn's pop-up again.
        Assert.Single(game.Events, GameEventType.ShowBarnInfoPopup);
    }
}
