/*
 * Plays shipped maps up to a given section and checks the pads of the buildings on sale there. One
 * test compares positions: pad corners against the building's trigger and the tiles' unlock boxes.
 * The others walk the player onto a pad and wait, expecting the building to be paid and unlocked,
 * even with a tile's box moved over the pad while ground cannot be unlocked. They change static
 * game state, hence the shared collection, whose tests do not run in parallel with each other.
 */
using System.Numerics;
using Colonia.Game.Content.Buildings;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.Buildings;

/// <summary>A building for sale on the shipped first map: its pad shows where to stand, and standing still there pays it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BuildingPadTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static ShippedGame Reached(string map, string section)
    {
        var game = new ShippedGame(map);
        game.Reach(section, 1_000_000);
        return game;
    }

    /// <summary>
    /// Picks locked buildings whose collider has some height and pairs each with its pad. A
    /// building without a pad is dropped, while one with two pads makes SingleOrDefault throw.
    /// </summary>
    private static List<(StaticResource Building, ShapeRenderer Pad)> ForSale(ShippedGame game) =>
        [.. game.Scene.FindObjectsOfType<StaticResource>()
            .Where(b => b.data.state == ItemState.Locked && b.GetComponent<BoxCollider>()!.Bounds.Size.Y > 0f)
            .Select(b => (b, b.SceneObject.GetComponentsInChildren<ShapeRenderer>().SingleOrDefault(r => r.SceneObject.Name == BuildingPrefab.PadName)))
            .Where(p => p.Item2 is not null)
            .Select(p => (p.b, p.Item2!))];

    // The pad's corners in the world, a little inside its edge.
    private static Vector3[] Corners(ShapeRenderer pad) =>
        [.. new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) }.Select(c => pad.Transform.TransformPoint(new Vector3(c.Item1 * 0.45f, 0f, c.Item2 * 0.45f) * pad.Size))];

    [Theory]
    [InlineData("Map-01", "Section-02")]
    [InlineData("Map-01", "Section-04")]
    [InlineData("Map-02", "Section-06")]
    [InlineData("Map-02", "Section-07")]
    public void Every_pad_lies_in_its_buildings_trigger_and_no_unlock_box_covers_it(string map, string section)
    {
        using var game = Reached(map, section);
        var sales = ForSale(game);
        var boxes = game.Scene.FindObjectsOfType<Ground>().Where(g => g.unlockBox is { ActiveInHierarchy: true })
            .Select(g => g.unlockBox!.GetComponent<BoxCollider>()!.Bounds).ToList();

        // Without these two checks a map with no sales or no active boxes would pass the loops
        // below without testing anything.
        Assert.NotEmpty(sales);
        Assert.NotEmpty(boxes);
        foreach (var (building, pad) in sales)
        {
            var trigger = building.GetComponent<BoxCollider>()!.Bounds;
            foreach (var corner in Corners(pad))
            {
                // The corner is lifted to a height of 0.5 so that the result depends on where it
                // lies on the ground, not on how flat the pad is.
                Assert.True(trigger.Contains(corner with { Y = 0.5f }), $"the pad of {building.Name} reaches out of its trigger at {corner}");
                Assert.DoesNotContain(boxes, box => box.Contains(corner with { Y = 0.5f }));
            }
        }
    }

    [Fact]
    public void Standing_still_on_the_pad_pays_the_building()
    {
        using var game = Reached("Map-01", "Section-04");
        var player = game.Player;
        var houses = ForSale(game).Where(s => s.Building.type == StaticResourceType.House).Take(2).ToList();

        Assert.NotEmpty(houses);
        foreach (var (house, pad) in houses)
        {
            // Paying lowers data.unlockCost itself, so the price is noted first; the failure
            // message then tells how much was paid.
            var before = house.data.unlockCost;
            player.Travel(pad.Transform.Position with { Y = 0f }, goal: house.Transform);
            player.Step(3f);

            Assert.True(house.data.state == ItemState.Unlocked, $"standing on the pad of {house.Name} at {player.Position} paid {before - house.data.unlockCost} of {before}");
        }
    }

    [Fact]
    public void A_box_that_takes_nothing_over_the_pad_leaves_the_gold_to_the_building()
    {
        using var game = Reached("Map-01", "Section-04");
        var (house, pad) = ForSale(game).First(s => s.Building.type == StaticResourceType.House);
        // Any locked tile with an active box will do, since the box is moved onto the pad below.
        var tile = game.Scene.FindObjectsOfType<Ground>().First(g => g.data.state == ItemState.Locked && g.unlockBox is { ActiveInHierarchy: true });
        var tilePrice = tile.data.unlockCost;
        var before = house.data.unlockCost;
        tile.unlockBox!.Transform.Position = pad.Transform.Position;
        // A farm the character works holds every box back.
        Gamification.canUnlockGround = false;
        try
        {
            game.Player.Travel(pad.Transform.Position with { Y = 0f }, goal: house.Transform);
            game.Player.Step(3f);
        }
        finally
        {
            // The flag is static and would hold back ground unlocking in later tests, so it is
            // restored even when the walk throws.
            Gamification.canUnlockGround = true;
        }

        // The tile's price must be untouched: a box that takes nothing may neither collect gold
        // nor keep it from the building.
        Assert.Equal(tilePrice, tile.data.unlockCost);
        Assert.True(house.data.state == ItemState.Unlocked, $"{house.Name} was paid {before - house.data.unlockCost} of {before} under a box that takes nothing");
    }
}
