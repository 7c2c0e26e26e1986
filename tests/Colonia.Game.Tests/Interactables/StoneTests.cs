/*
 * Tests how a stone is used up: what its pieces earn, how it vanishes when left, and what follows
 * once it is gone. Start lays one tile with a stone and the two hidden bonus objects. The tests
 * then send the hammer events straight to the stone in place of a hammering character, step the
 * clock so the explosions can report, and read the picks, events and freed places from the
 * PlayField.
 */
using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.Interactables;

/// <summary>
/// The powers and bonus times are static, so these tests share a collection, which keeps xUnit from
/// running them in parallel.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class StoneTests
{
    private const string StoneName = "Stone-240310120000000";

    /// <summary>
    /// The stone stands at (1, 1), well inside the tile's reach of 3 units either way. The frame
    /// stepped at the end lets the stone and tile find each other before a test looks at them.
    /// </summary>
    private static (StoneResource Stone, Ground Tile) Start(PlayField field)
    {
        StoneResource stone = null!;
        Ground tile = null!;
        field.Load(f =>
        {
            tile = f.Tile(0, 0);
            stone = StonePrefab.Build(f.Objects, StoneName, new Vector3(1f, 0f, 1f), 0f);
            f.Engine.treasureChest = BonusPrefab.TreasureChest(f.Objects, "TreasureChest");
            f.Engine.hammerCharge = BonusPrefab.HammerCharge(f.Objects, "HammerCharge");
        });
        field.Host.StepFrames(1);
        return (stone, tile);
    }

    /// <summary>
    /// Six pieces are three layers of two. Hit by hit, the first layer's pieces carry 1 and the
    /// later ones 2, which adds up to the stone's 10. With the hammer charge the layers are all
    /// counted before the explosions report, so each piece carries 2.
    /// </summary>
    public static TheoryData<bool, int[]> Earnings => new()
    {
        { false, [1, 1, 2, 2, 2, 2] },
        { true, [2, 2, 2, 2, 2, 2] },
    };

    [Theory]
    [MemberData(nameof(Earnings))]
    public void The_pieces_carry_the_earning_of_the_layer_count_reached_when_their_explosion_reports(bool hammerCharge, int[] earnings)
    {
        using var field = new PlayField();
        var (stone, tile) = Start(field);
        Assert.Same(tile, stone.ground);
        Assert.Equal([stone], tile.stoneResources);
        Assert.Equal(2, stone.piecePerExplosion);
        Assert.Equal(10, stone.totalEarning);
        if (hammerCharge)
        {
            // An active power is stored with a time on the game clock; 60 seconds ahead outlasts
            // the test.
            Gamification.activePowers[Power.HammerCharge] = Time.Seconds + 60f;
        }

        // With the hammer charge the first hit consumes the stone and the condition ends the loop,
        // which is why one vibration is expected at the end in place of three.
        for (var hit = 0; hit < 3 && !stone.isConsumed; hit++)
        {
            stone.EventHandler(StoneResource.HammerHitEvent);
            stone.EventHandler(StoneResource.HammerHitCompleteEvent);
            // Gives the explosion time to report its pieces before the next hit.
            field.Host.StepSeconds(0.6f);
        }

        Assert.Equal(earnings, field.Picks.Select(p => p.Earning));
        Assert.All(field.Picks, p => Assert.Equal((WalletItem.Stone, 0.2f), (p.Item, p.Delay)));
        Assert.Equal(3, stone.stoneHitCount);
        Assert.True(stone.SceneObject.IsDestroyed);
        Assert.False(stone.GetComponent<BoxCollider>()!.Enabled);
        Assert.Empty(tile.stoneResources);
        // The place the stone stood on is handed back to the section, with its exact position.
        var place = Assert.Single(field.Section.availableResourcePlaces);
        Assert.Equal(new Vector3(1f, 0f, 1f), place.position);
        Assert.Contains("Map-01:Trade:Stone:Stone:" + StoneName, field.EventIds);
        Assert.Equal(hammerCharge ? 1 : 3, field.Game.Vibration.Calls.Count);
    }

    [Fact]
    public void A_hit_stone_left_out_of_view_vanishes_fifteen_seconds_later_and_frees_its_place()
    {
        using var field = new PlayField();
        var (stone, tile) = Start(field);
        stone.EventHandler(StoneResource.HammerHitEvent);
        field.Host.StepSeconds(0.6f);
        // One layer of two pieces has come off, so the stone is broken into but not used up.
        Assert.Equal(2, field.Picks.Count);

        field.LookAway(true);
        // The camera has to be away for a frame before the stone can notice it is out of view.
        field.Host.StepFrames(1);
        var left = Time.Seconds;
        // Looking back doesn't save the stone: the fifteen seconds run on from the moment it left
        // the view.
        field.LookAway(false);
        field.Host.StepUntil(() => stone.SceneObject.IsDestroyed, 20f, "the stone vanishes");

        Assert.InRange(Time.Seconds - left, 15f, 15.1f);
        Assert.Single(field.Section.availableResourcePlaces);
        Assert.Empty(tile.stoneResources);
        // Vanishing pays nothing: the two picks are still those of the hit, and no trade is
        // reported.
        Assert.Equal(2, field.Picks.Count);
        Assert.DoesNotContain(field.EventIds, id => id.Contains(":Trade:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stone_that_is_only_whole_never_vanishes_out_of_view()
    {
        using var field = new PlayField();
        var (stone, _) = Start(field);
        field.LookAway(true);
        // Longer than the fifteen seconds after which a stone that was hit would be gone.
        field.Host.StepSeconds(20f);
        Assert.False(stone.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_used_up_stone_asks_for_an_interstitial_when_no_bonus_may_show()
    {
        using var field = new PlayField();
        var (stone, _) = Start(field);
        // With the hammer charge active a single hit uses the stone up. The bonus times keep their
        // starting values here, and under these no bonus shows.
        Gamification.activePowers[Power.HammerCharge] = Time.Seconds + 60f;
        stone.EventHandler(StoneResource.HammerHitEvent);
        field.Host.StepSeconds(0.6f);

        Assert.Contains(GameEventType.ShowInsterstitial, field.GameEvents);
        Assert.False(field.Engine.treasureChest!.ActiveSelf);
        Assert.False(field.Engine.hammerCharge!.ActiveSelf);
    }

    [Fact]
    public void A_used_up_stone_places_the_next_bonus_object_on_the_ground_where_it_stood()
    {
        using var field = new PlayField();
        var (stone, _) = Start(field);
        // With both times at zero a bonus may show straight away, so the used-up stone brings one
        // where the test above gets the interstitial.
        Gamification.bonusPopupInitialDelay = 0f;
        Gamification.bonusShowTime = 0f;
        // Read from the game's own order before the first hit, so the test holds whichever bonus
        // comes first.
        var next = Gamification.bonusOrder[0] == 1 ? field.Engine.hammerCharge! : field.Engine.treasureChest!;
        for (var hit = 0; hit < 3; hit++)
        {
            stone.EventHandler(StoneResource.HammerHitEvent);
            field.Host.StepSeconds(0.6f);
        }

        Assert.DoesNotContain(GameEventType.ShowInsterstitial, field.GameEvents);
        Assert.True(next.ActiveSelf);
        Assert.True(next.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(new Vector3(1f, 0f, 1f), next.Transform.Position);
        // Compared to whole seconds, because the expiry was set some frames before the clock is
        // read here.
        Assert.Equal(Time.Seconds + Gamification.bonusCollectExpireDuration, Gamification.bonusCollectExpireTime, 0);
    }
}
