namespace Colonia.Platform.Runtime;

/// <summary>What the host tells the game: focus, pause, quit; and web addresses it opens.</summary>
public sealed partial class GameRuntime
{
    public void NotifyFocus(bool hasFocus)
    {
        current = this;
        HasFocus = hasFocus;
        foreach (var behaviour in allBehaviours.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnApplicationFocus(hasFocus);
            }
        }
    }

    public void NotifyPause(bool paused)
    {
        current = this;
        IsPaused = paused;
        foreach (var behaviour in allBehaviours.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnApplicationPause(paused);
            }
        }
    }

    /// <summary>Tells every behaviour the application quits, then writes the preferences. Runs once.</summary>
    public void Quit()
    {
        current = this;
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        foreach (var behaviour in allBehaviours.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnApplicationQuit();
            }
        }
        Preferences.Flush();
    }

    internal void OpenUrl(string url)
    {
        openedUrls.Add(url);
        urlOpener?.Open(url);
    }
}
