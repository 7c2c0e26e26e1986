namespace Colonia.Desktop.Rendering;

/// <summary>The parts of a window frame that the frame profile times, in the order they run.</summary>
public enum FramePhase
{
    Step,
    Gather,
    Scene,
    Labels,
    Hud,
    Present,
}
