/*
 * Works out the gold for time spent away from a stored start time and the current clock, both in
 * seconds. SaveOfflineEarningTime stores the start, isOfflineEarningAvailable tells whether enough
 * time has passed, and offlineEarningAmount computes the sum without making that check itself.
 */
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

public static partial class Config
{
    public static int minOfflineEarning;

    public static int maxOfflineEarning;

    public static int minOfflineEarningTime;

    public static int maxOfflineEarningTime;

    public static int OfflineEarningRewardMultiplier;

    public static int offlineEarningStartTime => Preferences.GetInt(PreferenceKeys.OfflineEarningStartTime, 0);

    public static bool isOfflineEarningAvailable
    {
        get
        {
            var start = offlineEarningStartTime;
            // A start of 0 counts as none stored. The subtraction is done in long, so it can't
            // overflow an int.
            return start > 0 && (long)Utilities.TimeInSeconds() - start >= minOfflineEarningTime;
        }
    }

    /// <summary>Gold for the time away: 20 after five minutes, rising evenly to 100 after two hours.</summary>
    public static int offlineEarningAmount
    {
        get
        {
            var away = (long)Utilities.TimeInSeconds() - offlineEarningStartTime;
            var fraction = Math.Clamp(away / (float)maxOfflineEarningTime, 0f, 1f);
            // 3600 seconds give 0.5 and so 50 gold; 300 give about 4, which the clamp below raises
            // to 20.
            var amount = (int)MathF.Round(fraction * maxOfflineEarning, MidpointRounding.ToEven);
            return Math.Clamp(amount, minOfflineEarning, maxOfflineEarning);
        }
    }

    public static void SaveOfflineEarningTime() => Preferences.SetInt(PreferenceKeys.OfflineEarningStartTime, Utilities.TimeInSeconds());

    private static void ResetOfflineEarning()
    {
        minOfflineEarning = 20;
        maxOfflineEarning = 100;
        minOfflineEarningTime = 300;
        maxOfflineEarningTime = 7200;
        OfflineEarningRewardMultiplier = 3;
    }
}
