/*
 * Checks that an amplitude is divided by 255 and held within 0 to 1: 10 gives about 0.039, 1000
 * gives 1.
 */
using Colonia.Desktop.Services;

namespace Colonia.Desktop.Tests.Services;

public class GamepadRumbleTests
{
    [Theory]
    [InlineData(10, 10f / 255f)]
    [InlineData(255, 1f)]
    [InlineData(1000, 1f)]
    [InlineData(0, 0f)]
    [InlineData(-3, 0f)]
    public void A_phone_amplitude_becomes_a_motor_strength_from_0_to_1(int amplitude, float strength) =>
        Assert.Equal(strength, GamepadRumble.MotorStrength(amplitude), 5);
}
