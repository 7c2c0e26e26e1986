/*
 * Tests the ground tiles of the fixture map: paying for them over time, finding their neighbours,
 * deciding whether they are walkable, and placing the unlock box. A payment test fills the wallet,
 * calls Unlock and steps frames, while the tile takes gold from the wallet and lowers its own cost
 * until it opens. The wallet and the box register are static in Gamification, so the tests run in
 * one shared collection and each starts from a new WorldGame. Prices and starting states that
 * matter at build time are edited in the map's JSON before a game is made from it.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Tests.Content;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class GroundTests : IDisposable
{
    /// <summary>
    /// This tile lies to the right of the locked tile, and FarTile lies beyond the bridge, which is
    /// its single neighbour.
    /// </summary>
    private const string UnlockingTile = "Ground-260101120000003";
    private const string FarTile = "Ground-260101120000005";

    private readonly WorldGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searched for at each use, so after a Restart it gives the tile of the rebuilt map and not
    /// the one from before.
    /// </summary>
    private Ground Locked => game.Tile(FixtureMap.LockedTile);

    /// <summary>Steps frames until the tile opens, counting the frames in which it took gold.</summary>
    private (int Paying, float FirstPaidAfter) PayUntilOpen(Ground tile, float entered, int maxFrames)
    {
        var paying = 0;
        // A negative value means that no gold has been taken yet, and it is what the caller gets
        // if none ever is.
        var first = -1f;
        // The frame limit ends the loop for a tile that never opens; the caller then notices
        // through its count or the state.
        for (var frame = 0; frame < maxFrames && tile.data.state != ItemState.Unlocked; frame++)
        {
            var before = tile.data.unlockCost;
            game.Host.StepFrames(1);
            if (tile.data.unlockCost < before)
            {
                // This holds only if the remaining price is a multiple of the step and the wallet
                // can cover it, as with 600 or 300 at 10 a frame. A smaller last payment would
                // fail here.
                Assert.Equal(tile.spendPerFrame, before - tile.data.unlockCost);
                paying++;
                if (first < 0f)
                {
                    first = Time.Seconds - entered;
                }
            }
        }
        return (paying, first);
    }

    [Fact]
    public void Paying600_With1000Gold_Takes10AFrame_From02sAfterEntering_AndOpensAfter60Frames()
    {
        WorldGame.SetGold(1000);
        var tile = Locked;
        Assert.Equal(10, tile.spendPerFrame);

        tile.Unlock();
        var entered = Time.Seconds;
        var (paying, firstPaidAfter) = PayUntilOpen(tile, entered, 200);

        Assert.Equal(60, paying);
        // Payment may start only on a frame, so the 0.2 s wait is allowed to overrun by one and a
        // half frames at 60 a second, up to 0.225 s.
        Assert.InRange(firstPaidAfter, 0.2f, 0.2f + 1.5f / 60f);
        Assert.Equal(ItemState.Unlocked, tile.data.state);
        Assert.Equal(400, Gamification.GetValue(WalletItem.Gold));
        Assert.True(tile.body!.ActiveSelf);
        Assert.False(tile.unlockBox!.ActiveSelf);
        Assert.True(tile.bodyScale!.IsPlaying);
        // The opened tile is already on disk and no automatic save is left pending.
        Assert.False(Gamification.willAutoSave);
        Assert.True(File.Exists(Gamification.gameDataPath));
        Assert.Equal(["Map-01:Unlock:Ground:" + FixtureMap.LockedTile + ":0"], game.UnlockEvents);
    }

    [Fact]
    public void With5Gold_OneGoldAFrame_ThenTheTileStaysUnlocking()
    {
        WorldGame.SetGold(5);
        var tile = Locked;

        tile.Unlock();
        // After the 0.2 s wait, about three frames of paying fit into this time. The wallet of 5
        // is less than the step of 10, so single coins are taken, and between 1 and 4 must be gone
        // by now.
        game.Host.StepSeconds(0.25f);
        var paidSoFar = 600 - tile.data.unlockCost;
        game.Host.StepFrames(10);

        Assert.InRange(paidSoFar, 1, 4);
        Assert.Equal(595, tile.data.unlockCost);
        Assert.Equal(0, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(ItemState.Unlocking, tile.data.state);
        Assert.Equal("595", tile.unlockLabel!.Text);
    }

    /// <summary>
    /// The step is rounded up so that paying never needs more than 60 frames: 61 / 60 gives 2, and
    /// 59 / 60 gives 1. A free tile has a step of 0.
    /// </summary>
    [Theory]
    [InlineData(600, 10)]
    [InlineData(59, 1)]
    [InlineData(61, 2)]
    [InlineData(0, 0)]
    public void SpendPerFrame_IsThePriceOverSixtyRoundedUp(int price, int expected)
    {
        var map = FixtureMap.Build();
        FixtureMap.Tile(map, 0, 2)["costs"]![0]!["value"] = price;
        using var fresh = new WorldGame(map);

        Assert.Equal(expected, fresh.Tile(FixtureMap.LockedTile).spendPerFrame);
        Assert.Equal(1, fresh.Tile(UnlockingTile).spendPerFrame);
    }

    [Fact]
    public void LeavingHalfway_KeepsThePaidPart_AndReEnteringGoesOnWithTheFirstStep()
    {
        WorldGame.SetGold(1000);
        var tile = Locked;
        tile.Unlock();
        // Steps of 10 from 600 stop exactly on 300, so the kept amount can be compared exactly.
        game.Host.StepUntil(() => tile.data.unlockCost <= 300, 2f);

        tile.DeactivateUnlockBox();
        game.Host.StepFrames(30);

        Assert.Equal(ItemState.Locked, tile.data.state);
        Assert.Equal(300, tile.data.unlockCost);
        Assert.Equal("300", tile.unlockLabel!.Text);

        tile.ActivateUnlockBox(game.Tile(FixtureMap.OpenTile));
        tile.Unlock();
        var (paying, _) = PayUntilOpen(tile, Time.Seconds, 100);
        // The remaining 300 take 30 frames because the step of 10 is kept. A step worked out anew
        // from 300 would be 5 and take 60 frames.
        Assert.Equal(30, paying);
        Assert.Equal(ItemState.Unlocked, tile.data.state);
    }

    [Fact]
    public void ARestart_TurnsUnlockingBackToLocked_KeepingThePaidPart()
    {
        WorldGame.SetGold(1000);
        Locked.Unlock();
        game.Host.StepUntil(() => Locked.data.unlockCost <= 500, 2f);
        Assert.Equal(ItemState.Unlocking, Locked.data.state);

        game.Restart();

        Assert.Equal(ItemState.Locked, Locked.data.state);
        Assert.Equal(500, Locked.data.unlockCost);
        // A restart does work out the step again, from what is left: 500 / 60 is 8.33, rounded up
        // to 9.
        Assert.Equal(9, Locked.spendPerFrame);
    }

    [Fact]
    public void NoPaying_WhileGroundUnlockingIsHeldBack()
    {
        WorldGame.SetGold(1000);
        var tile = Locked;
        Gamification.canUnlockGround = false;

        tile.Unlock();
        game.Host.StepSeconds(1f);
        Assert.Equal(600, tile.data.unlockCost);

        Gamification.canUnlockGround = true;
        // One frame is enough, because the wait after entering ran out while paying was held back.
        game.Host.StepFrames(1);
        Assert.Equal(590, tile.data.unlockCost);
    }

    /// <summary>
    /// The order of the sides is part of the check, since the direction to an open neighbour is
    /// compared as a single side in the walkable test below.
    /// </summary>
    [Theory]
    [InlineData(FixtureMap.OpenTile, new[] { "forward", "right" })]
    [InlineData(FixtureMap.LockedTile, new[] { "back", "right" })]
    [InlineData(FixtureMap.BridgeName, new[] { "left", "right" })]
    [InlineData(FarTile, new[] { "left" })]
    public void NeighbourSearch_FindsTheFourSidesInProbeOrder_NeverDiagonals(string name, string[] sides)
    {
        var tile = game.Tile(name);

        var found = tile.neighbourGrounds.Select(n => Side(n.Value)).ToArray();

        Assert.Equal(sides, found);
        foreach (var (neighbour, direction) in tile.neighbourGrounds)
        {
            // Directions have length 1 and tiles are 6 apart, so the step lands on the neighbour's
            // centre. The tolerance allows for float rounding.
            var expected = tile.Transform.Position + direction * 6f;
            Assert.True(Vector3.Distance(expected, neighbour.Transform.Position) < 1e-3f);
        }
    }

    /// <summary>
    /// The far tile touches nothing but the bridge, which starts locked, so it is not walkable and
    /// gives no side.
    /// </summary>
    [Theory]
    [InlineData(FixtureMap.OpenTile, true, "right")]
    [InlineData(FixtureMap.LockedTile, true, "back")]
    [InlineData(UnlockingTile, true, "back")]
    [InlineData(FixtureMap.BridgeName, true, "left")]
    [InlineData(FarTile, false, "none")]
    public void Walkable_WhenANeighbourIsOpen(string name, bool walkable, string side)
    {
        var tile = game.Tile(name);

        Assert.Equal(walkable, tile.isWalkable);
        Assert.Equal(side, Side(tile.GetUnlockedNeighbourDirection()));
    }

    [Fact]
    public void AnOpenTileWithoutOpenNeighbours_IsNotWalkable()
    {
        var map = FixtureMap.Build();
        // The start tile's other neighbour is locked already, so locking this one leaves it
        // without an open side.
        FixtureMap.Tile(map, 0, 1)["state"] = "Locked";
        FixtureMap.Tile(map, 0, 1)["costs"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["currency"] = "Gold", ["value"] = 10 });
        using var other = new WorldGame(map);

        var start = other.Tile(FixtureMap.OpenTile);

        Assert.Equal(ItemState.Unlocked, start.data.state);
        Assert.False(start.isWalkable);
    }

    [Fact]
    public void OfferingTheBox_PutsItsSquareOnTheNeighboursSideOfTheEdge_OnlyForANeighbour()
    {
        var tile = Locked;
        var box = tile.unlockBox!;
        var half = UnlockBoxSpot.SquareSize / 2f;

        // This tile touches the locked one only at a corner. The box is still shown, but it stays
        // at its default place because there is no shared edge.
        tile.ActivateUnlockBox(game.Tile("Ground-260101120000001"));
        Assert.True(box.ActiveSelf);
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);

        // The locked tile is centred at (0, 0, 6): the open tile behind it ends at z = 3, the one to its right starts at x = 3.
        tile.ActivateUnlockBox(game.Tile(FixtureMap.OpenTile));
        Assert.Equal(new Vector3(0f, 0f, 3f - half), box.Transform.Position);

        tile.ActivateUnlockBox(game.Tile(UnlockingTile));
        Assert.Equal(new Vector3(3f + half, 0f, 6f), box.Transform.Position);

        // After three offers the box is still registered once, under its own tile.
        Assert.Single(Gamification.groundUnlockerLib, e => e.Key == box);
        Assert.Same(tile, Gamification.groundUnlockerLib[box]);
    }

    [Fact]
    public void AnOpenTile_OffersNoBox_AndWithdrawingHidesIt()
    {
        var open = game.Tile(FixtureMap.OpenTile);
        // The neighbour is a real one, so it is the tile's open state alone that prevents the
        // offer and the register entry.
        open.ActivateUnlockBox(Locked);
        Assert.False(open.unlockBox!.ActiveSelf);
        Assert.DoesNotContain(open.unlockBox, Gamification.groundUnlockerLib.Keys);

        Locked.ActivateUnlockBox(open);
        Locked.Unlock();
        Locked.DeactivateUnlockBox();
        Assert.False(Locked.unlockBox!.ActiveSelf);
        // Clearing the start time makes the next visit wait again before it pays.
        Assert.Equal(0f, Locked.unlockStartTime);
        Assert.Equal(ItemState.Locked, Locked.data.state);
    }

    [Fact]
    public void Tiles_StandOnTheGroundLayer_WithTheirWalkableTopAtZero_AndTheirBoxesAreTriggers()
    {
        foreach (var tile in game.Scene.FindObjectsOfType<Ground>(includeInactive: true))
        {
            Assert.Equal(Layers.Ground, tile.SceneObject.Layer);
            Assert.Equal(Tags.Ground, tile.SceneObject.Tag);
            Assert.False(tile.boxCollider!.IsTrigger);
            // The top of the solid collider is the walking surface, so it must lie at height 0 on
            // each tile, inactive ones included.
            Assert.Equal(0f, tile.boxCollider.Bounds.Max.Y, 4);
            var trigger = tile.unlockBox!.GetComponent<BoxCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.Equal(Tags.UnlockGroundBox, tile.unlockBox.Tag);
            Assert.NotEqual(Layers.Ground, tile.unlockBox.Layer);
        }
        Assert.All(game.Scene.FindObjectsWithTag(Tags.Sea), sea => Assert.True(sea.GetComponent<BoxCollider>()!.IsTrigger));
    }

    /// <summary>
    /// Matches exact unit vectors, so a slightly rotated or rounded direction reads as "none", as
    /// does the result for a tile without an open neighbour.
    /// </summary>
    private static string Side(Vector3 direction) => direction switch
    {
        { X: 0f, Z: -1f } => "back",
        { X: 0f, Z: 1f } => "forward",
        { X: -1f, Z: 0f } => "left",
        { X: 1f, Z: 0f } => "right",
        _ => "none",
    };
}
