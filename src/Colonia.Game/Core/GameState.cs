using Colonia.Game.Services;
using Colonia.Game.UI.Texts;
using Colonia.Game.World;
using Tarvo;

namespace Colonia.Game.Core;

/// <summary>The game's static state as a whole: every static class goes back to its starting values from here.</summary>
internal static class GameState
{
    /// <summary>Back to the state a fresh process has, for a new game in the same process.</summary>
    internal static void ResetAll()
    {
        Config.Reset();
        Utilities.Reset();
        Gamification.Reset();
        GameServices.Reset();
        GameSounds.Reset();
        TarvoBit.Reset();
        Interstitial.Reset();
        RewardVideo.Reset();
        Banner.Reset();
        AdTimers.Reset();
        Notification.Reset();
        Renamer.Reset();
        GameLanguage.Reset();
        StartupTrace.Observer = null;
    }
}
