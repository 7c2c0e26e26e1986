namespace Tarvo;

/// <summary>Videos the player chooses to watch for a bonus, as far as the display and the pop-ups ask about them.</summary>
public static class RewardVideo
{
    /// <summary>Whether a video is ready to be shown; none is until the ads have started.</summary>
    public static bool isAvailable => false;

    /// <summary>Shows a video when one is ready; without one nothing happens and no outcome follows.</summary>
    public static void Show()
    {
    }
}
