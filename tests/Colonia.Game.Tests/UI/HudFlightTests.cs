/*
 * Checks the icons that fly between the world and the wallet counters, above all their timing.
 * Raising a pick, trade or collection event, or calling PickItemAnimated, makes the HUD create
 * icons under pickItemsContainer; they move as the host steps frames and need 0.25 seconds to
 * arrive. For picks the wallet changes when an icon lands, not when it starts. Begin therefore
 * logs each wallet and game event with its time, and the tests compare those times with the moment
 * the flight was triggered.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class HudFlightTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly List<(double Time, WalletItem Item, int Amount)> walletChanges = [];
    private readonly List<(double Time, GameEventType Type)> gameEvents = [];

    /// <summary>
    /// Time.Seconds is static and reads the current runtime, so this game's runtime has to be made
    /// current before any time is taken.
    /// </summary>
    public HudFlightTests() => game.Runtime.MakeCurrent();

    public void Dispose() => game.Dispose();

    private HudScene Begin()
    {
        var hud = HudScene.Load(game);
        hud.Begin();
        // The amount logged is the wallet's value at that moment, not the size of the change.
        Gamification.walletEvent.Subscribe(null, item => walletChanges.Add((Time.Seconds, item, Gamification.GetValue(item))));
        Gamification.gameEvent.Subscribe(null, type => gameEvents.Add((Time.Seconds, type)));
        return hud;
    }

    /// <summary>
    /// Counts the flights in progress. Trade icons share the container but are not counted unless
    /// their name starts with "Pick-".
    /// </summary>
    private int FlyingGroups(HudScene hud) =>
        hud.UI.pickItemsContainer!.Children.Count(c => c.SceneObject.Name.StartsWith("Pick-", StringComparison.Ordinal));

    [Fact]
    public void AStonePickOf3WithDelay02_StartsAnIconEvery02s_AndTheWalletRisesByOneAsEachLands()
    {
        var hud = Begin();
        var t0 = Time.Seconds;
        var starts = new List<double>();

        Gamification.pickEvent.Raise(WalletItem.Stone, new Vector3(1f, 1f, 0f), 3, 0.2f);
        // The first icon starts within the event itself, before any frame, so it is counted here
        // with time 0.
        var launched = FlyingGroups(hud);
        if (launched > 0)
        {
            starts.Add(0);
        }
        for (var frame = 0; frame < 60; frame++)
        {
            game.Host.StepFrames(1);
            var now = FlyingGroups(hud);
            // A higher count than in the frame before marks a new start. This works because starts
            // at 0.2 and 0.4 never fall in the same frame as a landing at 0.25 or 0.45.
            if (now > launched)
            {
                starts.Add(Time.Seconds - t0);
            }
            launched = now;
        }

        Assert.Equal([0.0, 0.2, 0.4], starts.Select(s => Math.Round(s, 3)));
        // Each landing comes 0.25 seconds after its start: 0 + 0.25, 0.2 + 0.25 and 0.4 + 0.25.
        Assert.Equal([0.25, 0.45, 0.65], walletChanges.Select(c => Math.Round(c.Time - t0, 3)));
        Assert.Equal([1, 2, 3], walletChanges.Select(c => c.Amount));
        Assert.Equal(0, FlyingGroups(hud));
        Assert.Empty(hud.UI.pickItemCompleteDetector);
    }

    [Fact]
    public void AFarmPickOf5WithoutDelay_FliesOneGroupToItsCounter_AndAddsAllFiveAsItLands()
    {
        var hud = Begin();
        var t0 = Time.Seconds;

        Gamification.pickEvent.Raise(WalletItem.Wheat, new Vector3(-3f, 2f, 0f), 5, 0f);
        // Without a delay the five units travel as one group, so there is one landing and one
        // wallet change of 5.
        Assert.Equal(1, FlyingGroups(hud));
        var lead = hud.UI.pickItemsContainer!.Children[0].GetChild(0)!.SceneObject;
        var counter = hud.UI.walletIcons[(int)WalletItem.Wheat].Transform.Position;
        game.Host.StepSeconds(0.25f);

        Assert.Equal([(0.25, WalletItem.Wheat, 5)], walletChanges.Select(c => (Math.Round(c.Time - t0, 3), c.Item, c.Amount)));
        Assert.Equal(counter.X, lead.Transform.Position.X, 2);
        Assert.Equal(counter.Y, lead.Transform.Position.Y, 2);
        // The group still exists at the moment of landing, which lets the lead icon's position be
        // read above; the next frame removes it.
        game.Host.StepFrames(1);
        Assert.Equal(0, FlyingGroups(hud));
    }

    [Theory]
    [InlineData(300)]
    [InlineData(256)]
    [InlineData(512)]
    public void ATreasureRewardFliesEveryCoin002sApart_AndHidesTheChestOnce_AsTheLastCoinStarts(int coins)
    {
        var hud = Begin();
        var t0 = Time.Seconds;

        hud.UI.PickItemAnimated(WalletItem.Gold, new Vector3(0f, -2f, 0f), coins, GameEventType.HideTreasureChest, 0.02f);
        // For 300 coins this is 6.5 seconds. The last coin starts at 299 × 0.02 = 5.98 and lands
        // at 6.23, inside that time.
        game.Host.StepSeconds(coins * 0.02f + 0.5f);

        var hides = gameEvents.Where(e => e.Type == GameEventType.HideTreasureChest).ToList();
        Assert.Single(hides);
        var lastStart = (coins - 1) * 0.02;
        // The chest may hide at most one frame after the last start, since starts fall on frames.
        Assert.InRange(hides[0].Time - t0, lastStart - 1e-3, lastStart + HudScene.FrameTime);
        var lastLanding = walletChanges.Last(c => c.Item == WalletItem.Gold);
        Assert.Equal(coins, lastLanding.Amount);
        // The chest hides when the last coin starts, so that coin lands one flight time later.
        Assert.InRange(lastLanding.Time - hides[0].Time, 0.25 - 1e-3, 0.25 + 1e-3);
        Assert.Equal(coins, walletChanges.Count(c => c.Item == WalletItem.Gold));
    }

    [Fact]
    public void ARewardWithoutEvent_RaisesNoGameEvent_AndNothingStartsForNoUnits()
    {
        var hud = Begin();

        // None as the type means that no event is raised at the end.
        hud.UI.PickItemAnimated(WalletItem.Gold, Vector3.Zero, 4, GameEventType.None, 0.02f);
        // Zero units start no flight, and with no last coin the chest event is not raised either.
        hud.UI.PickItemAnimated(WalletItem.Gold, Vector3.Zero, 0, GameEventType.HideTreasureChest, 0.02f);
        game.Host.StepSeconds(1f);

        Assert.DoesNotContain(gameEvents, e => e.Type is GameEventType.None or GameEventType.HideTreasureChest);
        Assert.Equal(4, Gamification.GetValue(WalletItem.Gold));
    }

    [Fact]
    public void TheBarnsHorseReward_FliesUnit02sApartThroughTheAnimatedTradeChannel()
    {
        Begin();
        var t0 = Time.Seconds;

        Gamification.animatedTradeEvent.Raise(WalletItem.Gold, Vector3.Zero, 3);
        game.Host.StepSeconds(0.5f);

        Assert.Equal(3, Gamification.GetValue(WalletItem.Gold));
        // The three units start at 0, 0.02 and 0.04 seconds, so the last lands at 0.29, give or
        // take a frame.
        Assert.All(walletChanges, c => Assert.InRange(c.Time - t0, 0.25 - 1e-3, 0.25 + 0.04 + HudScene.FrameTime));
    }

    [Fact]
    public void BuyingAtAStore_FliesFromWhereTheStoreWasOnScreen_ToTheCounter()
    {
        var hud = Begin();
        var store = new Vector3(4f, -3f, 0f);

        // False means buying: the icon travels from the store to the counter.
        Gamification.tradeEvent.Raise(WalletItem.Pottery, store, false);
        var icon = Assert.Single(hud.UI.pickItemsContainer!.Children, c => c.SceneObject.GetComponent<TradeAnimation>() is not null).SceneObject;
        Assert.Equal(hud.UI.walletIconSprites[(int)WalletItem.Pottery], icon.GetComponent<Image>()!.Sprite);
        Assert.Equal(hud.Camera.WorldToScreenPoint(store), RectTransform.Of(icon).GetScreenRect().Center, new Vector2Comparer(0.5f));

        // The camera moves in mid-flight. The counter is fixed on the screen, so the end of the
        // flight must not shift with it.
        hud.Camera.Transform.Position += new Vector3(3f, 0f, 0f);
        game.Host.StepSeconds(0.25f - HudScene.FrameTime);
        // One frame before it lands the default ease has left well under a pixel of a long way.
        var counter = hud.UI.walletIcons[(int)WalletItem.Pottery].GetScreenRect().Center;
        Assert.Equal(counter, RectTransform.Of(icon).GetScreenRect().Center, new Vector2Comparer(2f));
        game.Host.StepFrames(2);
        Assert.True(icon.IsDestroyed);
    }

    [Fact]
    public void SellingAtAStore_FliesFromTheCounter_AndEndsOnTheStoresCurrentScreenPosition()
    {
        var hud = Begin();
        var store = new Vector3(-4f, -3f, 0f);

        // True means selling, which reverses the flight: counter first, store last.
        Gamification.tradeEvent.Raise(WalletItem.Stone, store, true);
        var icon = hud.UI.pickItemsContainer!.Children.Single().SceneObject;
        Assert.Equal(hud.UI.walletIcons[(int)WalletItem.Stone].GetScreenRect().Center, RectTransform.Of(icon).GetScreenRect().Center, new Vector2Comparer(0.5f));

        // Here the target belongs to the world, so the flight has to follow the store to its new
        // place on the screen.
        hud.Camera.Transform.Position += new Vector3(2f, 1f, 0f);
        game.Host.StepSeconds(0.25f - HudScene.FrameTime);
        Assert.Equal(hud.Camera.WorldToScreenPoint(store), RectTransform.Of(icon).GetScreenRect().Center, new Vector2Comparer(2f));
    }

    [Fact]
    public void TradesOfGoodsWithoutACounter_AreIgnored()
    {
        var hud = Begin();

        // Horse has no counter, so there is no place to fly to and no icon may be created.
        Gamification.tradeEvent.Raise(WalletItem.Horse, Vector3.Zero, false);

        Assert.Empty(hud.UI.pickItemsContainer!.Children);
    }

    [Fact]
    public void TwoCollectionsShowTwoLabels_WhichAreReusedOnceTheirClipsEnd()
    {
        var hud = Begin();
        hud.Character.Transform.Position = new Vector3(2f, 0f, 5f);

        Gamification.collectionEvent.Raise(15);
        Gamification.collectionEvent.Raise(6);
        var labels = game.Runtime.ActiveScene.FindObjectsOfType<CollectionLabel>();
        Assert.Equal(2, labels.Count);
        Assert.Equal(["+15", "+6"], labels.Select(l => l.collectionTxt!.Text));
        Assert.All(labels, l => Assert.Equal(new Vector3(2f, 0f, 5f), l.Transform.Position));
        // Labels wait in this list only while idle; both are in use now.
        Assert.Empty(hud.UI.collectionLabels);

        // One second outlasts the clips, and both labels return to the list in the order they were
        // used.
        game.Host.StepSeconds(1f);
        Assert.Equal(labels, hud.UI.collectionLabels);

        hud.Character.Transform.Position = new Vector3(-1f, 0f, 0f);
        Gamification.collectionEvent.Raise(3);
        Gamification.collectionEvent.Raise(4);
        var reused = game.Runtime.ActiveScene.FindObjectsOfType<CollectionLabel>();
        // Sorting both lists by hash code ignores the order of the search, leaving the question
        // whether they are the same objects.
        Assert.Equal(labels.OrderBy(l => l.GetHashCode()), reused.OrderBy(l => l.GetHashCode()));
        // The label that was returned first is handed out first, so "+3" lands on the one that
        // read "+15".
        Assert.Equal(["+3", "+4"], labels.Select(l => l.collectionTxt!.Text));
        Assert.Empty(hud.UI.collectionLabels);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Being within a tolerance cannot be turned into matching hash codes, so one constant for
        /// all points leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
