/*
 * Fixes the key strings under which settings, counters, times and shown hints are stored, and
 * PreferenceTable holds a rule for each of them. The strings are the stored names themselves, so
 * changing one leaves the value saved under the old name unread.
 */
namespace Colonia.Game.Core;

/// <summary>The names of every stored preference.</summary>
public static class PreferenceKeys
{
    public const string InitialVersion = "InitialVersion";
    public const string InstallTime = "InstallTime";
    public const string IntroValues = "IntroValues";
    public const string GameGuideLib = "GameGuideLib";
    public const string SettlementUpgradeWarning = "SettlementUpgradeWarning";
    public const string HorseButtonWarning = "HorseButtonWarning";
    public const string UnlockCount = "UnlockCount";
    public const string BridgeUnlockCount = "BridgeUnlockCount";
    public const string OfflineEarningStartTime = "OfflineEarningStartTime";
    public const string Playtime = "Playtime";
    public const string PlaytimeMinutes = "PlaytimeMinutes";
    public const string TimePassIndex = "TimePassIndex";
    public const string CurrentMap = "CurrentMap";
    /// <summary>
    /// Gamification spells this text again in DidShowLevelHowToKey, so a change here must be made
    /// there too.
    /// </summary>
    public const string DidShowLevelHTP = "DidShowLevelHTP";
    public const string SoundOn = "SoundOn";
    public const string HapticFeedback = "HapticFeedback";
    public const string UserID = "UserID";
    public const string Language = "Language";
}
