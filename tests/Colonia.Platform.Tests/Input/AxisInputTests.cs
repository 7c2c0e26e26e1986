/*
 * Checks how touch, keys and gamepad become a pair of axes from -1 to 1, with +y meaning up. Most
 * joystick tests start from Held, which presses at Origin and drags by an offset in screen units,
 * where y grows downwards. The mapper tests cover keys and pad alone and then the merging of all
 * three sources.
 */
using System.Numerics;
using Colonia.Platform.Input;

namespace Colonia.Platform.Tests.Input;

public class AxisInputTests
{
    private const float Radius = 100f;
    private static readonly Vector2 Origin = new(400f, 300f);

    /// <summary>
    /// Pressing comes before moving because the press sets the origin that the drag is measured
    /// from.
    /// </summary>
    private static FloatingJoystick Held(Vector2 drag)
    {
        var stick = new FloatingJoystick { Radius = Radius };
        Assert.True(stick.Press(Origin, overUi: false));
        stick.Move(Origin + drag);
        return stick;
    }

    /// <summary>
    /// The dead zone is 15 of the 100 units and the rest is stretched over 0 to 1: a drag of 57.5
    /// gives (57.5 - 15) / 85 = 0.5. This avoids a jump at the edge of the dead zone.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f)]        // inside the dead zone
    [InlineData(0f, -14f, 0f, 0f)]
    [InlineData(100f, 0f, 1f, 0f)]       // full right
    [InlineData(0f, -100f, 0f, 1f)]      // dragging up the screen is +y
    [InlineData(0f, 250f, 0f, -1f)]      // past the ring clamps to 1
    [InlineData(-57.5f, 0f, -0.5f, 0f)]  // halfway between dead zone and ring
    public void Dragging_the_joystick_gives_axes(float dx, float dy, float x, float y)
    {
        var axes = Held(new Vector2(dx, dy)).Axes;

        Assert.Equal(x, axes.X, 3);
        Assert.Equal(y, axes.Y, 3);
    }

    [Fact]
    public void A_diagonal_drag_keeps_its_direction_and_stays_within_the_ring()
    {
        var stick = Held(new Vector2(300f, -300f));

        // Both axes come to about 0.707, as the length is limited and not each axis by itself.
        Assert.Equal(1f, stick.Axes.Length(), 3);
        Assert.Equal(stick.Axes.X, stick.Axes.Y, 3);
        Assert.Equal(Radius, Vector2.Distance(stick.Knob, stick.Origin), 2);
    }

    [Fact]
    public void A_drag_past_the_ring_pulls_the_origin_along_so_turning_back_turns_at_once()
    {
        var stick = Held(new Vector2(500f, 0f));
        // The origin follows by 400, which leaves the pointer exactly on the ring.
        Assert.Equal(Origin + new Vector2(500f - Radius, 0f), stick.Origin);
        Assert.Equal(stick.Pointer, stick.Knob);

        // Going back 200 puts the pointer 100 left of the moved origin. Had the origin stayed, the
        // pointer would still be 300 to its right.
        stick.Move(stick.Pointer - new Vector2(2f * Radius, 0f));

        Assert.Equal(-1f, stick.Axes.X, 3);
        Assert.Equal(0f, stick.Axes.Y, 3);
    }

    [Fact]
    public void Releasing_returns_to_zero_and_a_press_over_the_ui_starts_nothing()
    {
        var stick = Held(new Vector2(80f, 0f));
        stick.Release();
        Assert.Equal(Vector2.Zero, stick.Axes);

        Assert.False(stick.Press(Origin, overUi: true));
        // A move without an accepted press must not wake the stick.
        stick.Move(Origin + new Vector2(90f, 0f));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    /// <summary>
    /// Key axes are not normalized, so a diagonal has a length above 1.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false, 1f, 0f)]
    [InlineData(true, false, true, false, -1f, 1f)]   // diagonal: both axes full
    [InlineData(true, true, false, true, 0f, -1f)]    // opposite keys cancel
    [InlineData(false, false, false, false, 0f, 0f)]
    public void Keys_give_one_per_axis(bool left, bool right, bool up, bool down, float x, float y) =>
        Assert.Equal(new Vector2(x, y), AxisMapper.FromKeys(left, right, up, down));

    /// <summary>
    /// Here the dead zone is 0.2: a push of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.1f, 0f, 0f)]   // dead zone
    [InlineData(0f, -1f, 0f, 1f)]       // stick pushed away (device y −1) is up
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    public void The_gamepad_stick_maps_with_a_dead_zone(float deviceX, float deviceY, float x, float y)
    {
        var axes = AxisMapper.FromGamepad(deviceX, deviceY);

        Assert.Equal(x, axes.X, 3);
        Assert.Equal(y, axes.Y, 3);
    }

    [Fact]
    public void A_held_joystick_wins_over_keys_otherwise_keys_and_pad_add_up_clamped()
    {
        var held = Held(new Vector2(0f, -100f));
        Assert.Equal(new Vector2(0f, 1f), AxisMapper.Combine(held, new Vector2(1f, 0f), Vector2.Zero));

        var idle = new FloatingJoystick();
        // The sum is (1.6, 0.5), and clamping works per axis, so x drops to 1 while y keeps 0.5.
        Assert.Equal(new Vector2(1f, 0.5f), AxisMapper.Combine(idle, new Vector2(1f, 0f), new Vector2(0.6f, 0.5f)));
    }
}
