namespace Colonia.Platform.Services;

/// <summary>The desktop's own notification pop-up, where the desktop offers one.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a notification; false when the desktop could not.</summary>
    bool TryShow(string title, string text);
}
