/*
 * Checks how a horse is left by its rider, delivered home, brought back and animated. Start
 * parents the horse to the player to stand for riding; ComeOff then moves it to the section, and
 * WasDelivered hides it at home until its regeneration falls due out of view. Positions depend on
 * which tiles around the rider are open, and the return depends on the field's clock and on
 * LookAway.
 */
using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.Interactables;

[Collection(GameStateCollection.Name)]
public sealed class HorseTests
{
    private const string HorseName = "Horse-240310120000000";

    /// <summary>A horse on the open tile (0, 0) with a locked tile (1, 0) to its right, ridden by the player.</summary>
    private static Horse Start(PlayField field)
    {
        Horse horse = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            f.Tile(1, 0, ItemState.Locked);
            f.Tile(-1, 0);
            horse = HorsePrefab.Build(f.Objects, HorseName, new Vector3(0f, 0f, -1f), 0f, 30f);
        });
        field.Host.StepFrames(1);
        // Dropping the world position and zeroing the local one puts the horse exactly on the
        // rider, so the expected positions can be worked out from the rider's X alone.
        horse.Transform.SetParent(field.Player.Transform, worldPositionStays: false);
        horse.Transform.LocalPosition = Vector3.Zero;
        return horse;
    }

    /// <summary>
    /// The horse lands 1.6 to the side. From X 1 that is 2.6, still on the open tile; from X 2 it
    /// would be 3.6, on the locked tile, so the side flips and gives 2 - 1.6 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.6f)]
    [InlineData(2f, 0.4f)]
    public void Getting_off_puts_the_horse_beside_the_rider_on_open_ground_or_on_the_mirrored_side(float riderX, float expectedX)
    {
        using var field = new PlayField();
        var horse = Start(field);
        field.Player.Transform.Position = new Vector3(riderX, 0f, 0f);

        var point = horse.ComeOff();

        Assert.Same(field.Section.Transform, horse.Transform.Parent);
        Assert.Equal(expectedX, horse.Transform.Position.X, 3);
        Assert.Equal(horse.comeOffPoint!.Position, point);
        Assert.Contains("Map-01:HorseRide:Horse:0", field.EventIds);
    }

    [Fact]
    public void The_mirrored_come_off_point_stays_mirrored()
    {
        using var field = new PlayField();
        var horse = Start(field);
        field.Player.Transform.Position = new Vector3(2f, 0f, 0f);
        horse.ComeOff();
        horse.Transform.SetParent(field.Player.Transform, worldPositionStays: false);
        horse.Transform.LocalPosition = Vector3.Zero;
        // At X -2 the right side would be open again, yet the horse goes to -2 - 1.6 = -3.6: the
        // earlier flip is kept in comeOffPoint. The open tile (-1, 0) lies under that spot.
        field.Player.Transform.Position = new Vector3(-2f, 0f, 0f);
        horse.ComeOff();
        Assert.Equal(-3.6f, horse.Transform.Position.X, 3);
        Assert.Equal(-1.6f, horse.comeOffPoint!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_delivered_horse_goes_home_unseen_cannot_be_mounted_and_returns_only_out_of_view()
    {
        using var field = new PlayField();
        var horse = Start(field);
        field.Player.Transform.Position = new Vector3(2f, 0f, 3f);
        horse.ComeOff();
        horse.WasDelivered();
        // The 30 seconds are the last argument Start gives to HorsePrefab.Build.
        var due = Time.Seconds + 30f;

        Assert.False(horse.body!.ActiveSelf);
        Assert.False(horse.boxCollider!.Enabled);
        Assert.Same(field.Objects, horse.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, -1f), horse.Transform.LocalPosition);
        Assert.Equal(["Map-01:HorseRide:Horse:0", "Map-01:HorseDelivery:Horse:" + HorseName + ":0"], field.EventIds.Where(id => id.Contains("Horse", StringComparison.Ordinal)));

        // The return is due after 30 seconds, but the horse's place is in view, so it is put off
        // by 5.
        field.Host.StepSeconds(31f);
        Assert.False(horse.body.ActiveSelf);
        Assert.Equal(due + 5f, horse.regenerateTime, 1);

        field.LookAway(true);
        // 36 seconds have now passed, beyond the postponed 35, and nobody is looking; the time
        // goes back to 0.
        field.Host.StepSeconds(5f);
        Assert.True(horse.body.ActiveSelf);
        Assert.True(horse.boxCollider.Enabled);
        Assert.Equal(0f, horse.regenerateTime);
    }

    [Fact]
    public void The_horse_runs_while_ridden_on_and_stands_otherwise()
    {
        using var field = new PlayField();
        var horse = Start(field);
        horse.Run();
        field.Host.StepFrames(2);
        Assert.Equal(HorsePrefab.RunClipName, horse.animator!.CurrentClip!.Name);
        horse.Stop();
        field.Host.StepFrames(2);
        Assert.Equal(HorsePrefab.StandClipName, horse.animator.CurrentClip!.Name);
    }
}
