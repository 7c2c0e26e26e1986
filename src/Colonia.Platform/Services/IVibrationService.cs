namespace Colonia.Platform.Services;

/// <summary>The device's vibration or a gamepad's rumble; hosts without one do nothing.</summary>
public interface IVibrationService
{
    void Vibrate(long durationMilliseconds, int amplitude);
}
