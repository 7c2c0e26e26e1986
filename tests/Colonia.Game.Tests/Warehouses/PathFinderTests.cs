/*
 * Checks the route a hired worker takes from its farm to the warehouse: which marks are collected,
 * how UpdatePath strings them together and when a changed map takes effect. Path.path starts with
 * the farm's path object and ends with the target mark; RouteXs gives the X positions without that
 * first object. Opening a tile only sets shallUpdate, and the next walk rebuilds the route and
 * clears it.
 */
using System.Numerics;
using Colonia.Game.Content.Warehouses;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.Warehouses;

[Collection(GameStateCollection.Name)]
public sealed class PathFinderTests
{
    /// <summary>
    /// The X of the target mark, which closes each route below.
    /// </summary>
    private const float Target = 12f;

    /// <summary>The route starts at the path object of the hired worker's farm.</summary>
    private static WarehouseField Hired(ItemState middleTile = ItemState.Unlocked)
    {
        // The gold for the hire must be there before UnlockWorker, and the short step afterwards
        // lets the hired worker get going before a test looks at the route.
        var field = new WarehouseField(middleTile: middleTile);
        field.Gold(WarehouseField.HirePrice);
        field.Warehouse.UnlockWorker(0, false);
        field.StepSeconds(0.25f);
        return field;
    }

    [Fact]
    public void Marks_over_a_walkway_are_collected_and_the_route_runs_along_them_on_open_tiles()
    {
        using var field = Hired();
        Assert.Equal(8, field.Path.pathMarks.Count);
        Assert.DoesNotContain(field.OffWalkway, field.Path.pathMarks);
        field.Path.UpdatePath();
        Assert.Same(field.Farm.autoPath, field.Path.path[0]);
        Assert.Equal([-1.5f, 1.5f, 4.5f, 7.5f, 10.5f, Target], field.RouteXs);
        Assert.Same(field.Path.targetMark, field.Path.path[^1]);
        Assert.False(field.Path.shallUpdate);
        Assert.All(field.Path.pathMarks, m => Assert.False(m.GetComponent<ShapeRenderer>()!.Enabled));
    }

    [Fact]
    public void With_no_mark_in_line_within_reach_the_route_is_the_path_object_the_start_mark_and_the_target()
    {
        using var field = Hired();
        // Only the marks at -1.5 and 7.5 stay. The gap of 9 is out of reach where the usual
        // spacing is 3, so the route goes straight from the first mark to the target.
        field.Path.pathMarks.RemoveAll(m => m.Transform.Position.X is not (-1.5f or 7.5f));
        field.Path.UpdatePath();
        Assert.Equal([-1.5f, Target], field.RouteXs);
    }

    [Fact]
    public void A_route_that_passes_the_target_is_cut_back_to_the_entry_nearest_to_it()
    {
        using var field = Hired();
        // With this tile open the marks lead on beyond 12, yet the route must still turn to the
        // target after 10.5.
        field.Tiles[3].data.state = ItemState.Unlocked;
        field.Path.UpdatePath();
        Assert.Equal([-1.5f, 1.5f, 4.5f, 7.5f, 10.5f, Target], field.RouteXs);
    }

    [Fact]
    public void Opening_a_tile_changes_the_route_at_the_next_walk_not_the_current_one()
    {
        using var field = Hired(ItemState.Locked);
        Assert.Equal([Target], field.RouteXs);
        // A copy, so that a change to the worker's own list would show in the comparison below.
        var walking = field.Worker.path.ToList();

        field.Tiles[1].data.state = ItemState.Unlocked;
        // Setting the state alone tells nobody; this call reports the opened tile and so marks the
        // route as out of date.
        field.Play.Section.DidUnlockGround(field.Tiles[1]);
        Assert.True(field.Path.shallUpdate);
        field.StepSeconds(0.1f);
        Assert.Equal(walking, field.Worker.path);
        Assert.Equal([Target], field.RouteXs);

        field.Worker.WalkThePath(true);
        Assert.False(field.Path.shallUpdate);
        Assert.Equal([-1.5f, 1.5f, 4.5f, 7.5f, 10.5f, Target], field.RouteXs);
        // Six marks and the path object in front of them.
        Assert.Equal(7, field.Worker.path.Count);
    }

    [Fact]
    public void The_route_stops_growing_after_a_thousand_steps()
    {
        using var field = Hired();
        field.Path.pathMarks.Clear();
        // 1500 marks 0.01 apart offer more steps than the limit allows, so the limit ends the
        // route and not a lack of marks.
        for (var k = 0; k < 1500; k++)
        {
            field.Path.pathMarks.Add(PathMarkPrefab.Build(field.Play.Objects, $"Dense-{k}", new Vector3(-1.3f + 0.01f * k, 0f, -2.5f)));
        }
        field.Path.UpdatePath();
        // The path object, 1000 marks and the target make 1002. From the first mark to the
        // thousandth there are 999 gaps of 0.01, so the last mark lies 9.99 further along.
        Assert.Equal(1002, field.Path.path.Count);
        Assert.Equal(field.Path.path[1].Transform.Position.X + 0.01f * 999, field.Path.path[^2].Transform.Position.X, 2);
    }
}
