using Colonia.Platform.Runtime;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// Turns the window's focus and minimised state into the runtime's focus and pause notifications, on change
/// only. The focus is also told once at launch, as a phone tells a starting app, so a returning player is
/// offered the offline earnings.
/// </summary>
public sealed class WindowStateTracker(GameRuntime runtime)
{
    private bool? focused;
    private bool minimised;

    public void Update(bool hasFocus, bool isMinimised)
    {
        if (hasFocus != focused)
        {
            focused = hasFocus;
            runtime.NotifyFocus(hasFocus);
        }
        if (isMinimised != minimised)
        {
            minimised = isMinimised;
            runtime.NotifyPause(isMinimised);
        }
    }
}
