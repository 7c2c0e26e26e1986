using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>A vibration service without hardware: it remembers every request, for hosts and tests alike.</summary>
public sealed class RecordingVibrationService : IVibrationService
{
    private readonly List<VibrationCall> calls = [];

    public IReadOnlyList<VibrationCall> Calls => calls;

    public void Vibrate(long durationMilliseconds, int amplitude) => calls.Add(new VibrationCall(durationMilliseconds, amplitude));

    public void Clear() => calls.Clear();
}
