/*
 * Drives the reward window through its decline button, a paid video and a failed video, and checks
 * what is paid, hidden or started in each case. Touched brings the window up by raising the bonus
 * event. The tests then end it and step the simulated clock, because gold and the hammer power
 * arrive only once a collect clip has run. The countdown test uses no window and builds the map
 * scene directly. State sits in static Gamification members, and xUnit does not run classes of one
 * collection in parallel, so these tests do not overlap with others in that collection.
 */
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Tarvo;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>The reward window of the two bonus objects, opened as the driver opens it, through to the collect clips.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BonusPopUpTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Activates the bonus object that belongs to the event before raising it, then waits 0.6 s.
    /// Its own assertions stop a test early if the window did not open or does not block ray casts,
    /// so callers can start from a known open state.
    /// </summary>
    private static (PopUpScene Scene, PopUp Window) Touched(PopUpScene scene, GameEventType bonus)
    {
        (bonus == GameEventType.ShowTreasureChestPopup ? Gamification.treasureChest : Gamification.hammerCharge)!.SetActive(true);
        Gamification.gameEvent.Raise(bonus);
        scene.Wait(0.6f);
        var window = scene.UI.rewardPopUp!;
        Assert.True(PopUpScene.IsOpen(window));
        Assert.True(Gamification.blockRayCast);
        return (scene, window);
    }

    /// <summary>
    /// A null outcome stands for declining. Declining still pays the plain 60, a watched video pays
    /// 60 × 2 = 120, and a failed video pays nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 60)]
    [InlineData(AdResponseType.Success, 120)]
    [InlineData(AdResponseType.Fail, 0)]
    public void TreasureChestAtLevel4_Shows60_AndPaysByTheWayTheWindowEnds_HidingTheChestWhenTheLastCoinLands(AdResponseType? video, int paid)
    {
        var scene = PopUpScene.Load(game);
        Gamification.gameData.level = 4;
        var (_, window) = Touched(scene, GameEventType.ShowTreasureChestPopup);
        var info = PopUpScene.TextAt(window, "Body/ChestInfo");
        Assert.Equal("60", info.Content);
        Assert.True(info.IsActiveAndEnabled);
        Assert.Equal("×2: 120", window.rewardAmountTxt!.Content);
        Assert.False(PopUpScene.TextAt(window, "Body/HammerInfo").IsActiveAndEnabled);
        Assert.Equal(window.visualSprites[0], window.visual!.Sprite);

        if (video is { } outcome)
        {
            scene.Press(window, "Body/GetRewardBtn");
            scene.VideoEnds(outcome);
        }
        else
        {
            scene.Tap(window, "Body/DeclineBtn");
        }
        Assert.False(PopUpScene.IsOpen(window));
        Assert.False(Gamification.blockRayCast);

        var chest = Gamification.treasureChest!;
        // With nothing to pay there are no coins to wait for, so the chest must already be hidden.
        // The 3 s wait gives gold that was wrongly sent time to land and be noticed.
        if (paid == 0)
        {
            Assert.False(chest.ActiveSelf);
            scene.Wait(3f);
            Assert.Equal(0, scene.Gold);
            return;
        }
        Assert.True(scene.UI.treasureChestCollectAnim!.IsPlayingClip(PopUp.TreasureChestClip));
        // At 0.7 s the collect clip has begun but no coin has landed, so the chest must still be
        // visible and the gold still 0.
        scene.Wait(0.7f);
        Assert.True(chest.ActiveSelf);
        Assert.Equal(0, scene.Gold);
        // Landing time grows with the sum, by 0.02 s a coin: 0.5 + 60 × 0.02 = 1.7 s for 60 and
        // 2.9 s for 120.
        scene.Wait(0.5f + paid * 0.02f);
        Assert.Equal(paid, scene.Gold);
        Assert.False(chest.ActiveSelf);
        Assert.False(scene.UI.treasureChestCollectAnim.Enabled);
    }

    [Fact]
    public void HammerCharge_WatchedVideoPlaysTheHammer_WhoseEndStartsThePowerAndClosesTheWindow()
    {
        var (scene, window) = Touched(PopUpScene.Load(game), GameEventType.ShowHammerChargePopup);
        Assert.False(PopUpScene.TextAt(window, "Body/ChestInfo").IsActiveAndEnabled);
        Assert.Equal("Watch", window.rewardAmountTxt!.Content);
        Assert.True(PopUpScene.TextAt(window, "Body/HammerInfo").IsActiveAndEnabled);
        Assert.Equal(window.visualSprites[1], window.visual!.Sprite);

        scene.Press(window, "Body/GetRewardBtn");
        scene.VideoEnds(AdResponseType.Success);
        Assert.True(scene.UI.hammerChargePickAnim!.IsPlayingClip(PopUp.HammerChargeClip));
        // The video's success starts the clip and nothing more; the power has to be absent here
        // and present after the next second, which ties it to the clip's end.
        Assert.False(Gamification.DoesHavePower(Power.HammerCharge));

        scene.Wait(1f);
        Assert.True(Gamification.DoesHavePower(Power.HammerCharge));
        Assert.False(PopUpScene.IsOpen(window));
        Assert.False(Gamification.hammerCharge!.ActiveSelf);
        Assert.Equal(0, scene.Gold);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(AdResponseType.Fail)]
    public void HammerCharge_DeclinedOrVideoClosedEarly_HidesTheObjectAtOnce_WithoutThePower(AdResponseType? video)
    {
        var (scene, window) = Touched(PopUpScene.Load(game), GameEventType.ShowHammerChargePopup);
        // A distant expiry makes the later check meaningful: the 0 seen after declining must have
        // been written by the decline itself.
        Gamification.bonusCollectExpireTime = 99f;

        if (video is { } outcome)
        {
            scene.Press(window, "Body/GetRewardBtn");
            scene.VideoEnds(outcome);
        }
        else
        {
            scene.Tap(window, "Body/DeclineBtn");
            Assert.Equal(0f, Gamification.bonusCollectExpireTime);
        }

        Assert.False(Gamification.hammerCharge!.ActiveSelf);
        Assert.False(PopUpScene.IsOpen(window));
        // The wait is longer than the 1 s in which a watched video grants the power, so a late
        // grant would show up here.
        scene.Wait(1.5f);
        Assert.False(Gamification.DoesHavePower(Power.HammerCharge));
    }

    [Theory]
    [InlineData(GameEventType.ShowHammerChargePopup)]
    [InlineData(GameEventType.ShowTreasureChestPopup)]
    public void AShownBonus_CountsDownTheSecondsLeftToTakeIt_BesideAClock(GameEventType bonus)
    {
        var map = Colonia.Game.Content.MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => Colonia.Game.Content.MapSceneBuilder.Build(s, map));
        game.Host.StepSeconds(1f);
        var obj = (bonus == GameEventType.ShowTreasureChestPopup ? Gamification.treasureChest : Gamification.hammerCharge)!;
        // Away from the character, who would take it at once.
        obj.Transform.Position = new System.Numerics.Vector3(6f, 0f, 6f);
        obj.SetActive(true);
        // The expiry is an absolute time, not a duration. After the 0.1 s step 14.9 s remain and
        // the label reads 15; after 5 s more, 9.9 s remain and it reads 10.
        Gamification.bonusCollectExpireTime = Platform.Runtime.Time.Seconds + 15f;
        game.Host.StepSeconds(0.1f);
        var label = obj.FindChild("CountdownTxt")!.GetComponent<Platform.Rendering.TextLabel>()!;
        Assert.Equal("15", label.Text);
        Assert.True(obj.FindChild("Clock")!.ActiveSelf);

        game.Host.StepSeconds(5f);
        Assert.Equal("10", label.Text);

        // An expiry of 0 means no countdown: the next step must empty the label and hide the
        // clock.
        Gamification.bonusCollectExpireTime = 0f;
        game.Host.StepSeconds(0.1f);
        Assert.Equal(string.Empty, label.Text);
        Assert.False(obj.FindChild("Clock")!.ActiveSelf);
    }
}
