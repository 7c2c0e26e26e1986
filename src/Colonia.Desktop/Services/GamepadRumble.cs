using Colonia.Platform.Services;
using Raylib_cs;

namespace Colonia.Desktop.Services;

/// <summary>
/// The desktop's vibration: the first gamepad's rumble, when one is plugged in; otherwise nothing. Strength
/// comes in the phone's 1…255 scale and drives both motors.
/// </summary>
public sealed class GamepadRumble : IVibrationService
{
    private const int Gamepad = 0;

    public void Vibrate(long durationMilliseconds, int amplitude)
    {
        if (durationMilliseconds <= 0 || !Raylib.IsGamepadAvailable(Gamepad))
        {
            return;
        }
        var strength = MotorStrength(amplitude);
        Raylib.SetGamepadVibration(Gamepad, strength, strength, durationMilliseconds / 1000f);
    }

    /// <summary>A phone amplitude (1…255) as a motor strength 0…1.</summary>
    public static float MotorStrength(int amplitude) => Math.Clamp(amplitude, 0, 255) / 255f;
}
