using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;
using Tarvo;

namespace Colonia.Game.Core;

public static partial class Config
{
    public static int playTimeLastLog;

    public static float playTimeCheck;

    public static float playTimeInterval;

    /// <summary>Adds the game time since the last update to the stored play time and reports new minutes and install-age buckets.</summary>
    public static void UpdatePlayTime()
    {
        var played = Preferences.GetInt(PreferenceKeys.Playtime, 0);
        var loggedMinutes = Preferences.GetInt(PreferenceKeys.PlaytimeMinutes, 0);

        var now = (int)Math.Round(Time.Seconds, MidpointRounding.ToEven);
        played += now - playTimeLastLog;
        playTimeLastLog = now;
        Preferences.SetInt(PreferenceKeys.Playtime, played);

        var minutes = (int)Math.Round(played / 60.0, MidpointRounding.ToEven);
        var sendMinutes = minutes > loggedMinutes;
        if (sendMinutes)
        {
            Preferences.SetInt(PreferenceKeys.PlaytimeMinutes, minutes);
        }

        var bucket = InstallAgeBucket((long)Utilities.TimeInSeconds() - Preferences.GetInt(PreferenceKeys.InstallTime, 0));
        var sendBucket = bucket != 0
            && (!Preferences.HasKey(PreferenceKeys.TimePassIndex) || Preferences.GetInt(PreferenceKeys.TimePassIndex) != bucket);
        if (sendBucket)
        {
            Preferences.SetInt(PreferenceKeys.TimePassIndex, bucket);
        }

        if (sendMinutes)
        {
            Analytics.DesignEvent("Playtime:" + minutes, minutes);
        }
        if (sendBucket)
        {
            Analytics.DesignEvent("InstallTime:" + bucket, bucket);
        }
    }

    /// <summary>How long ago the game was installed: 0 under a minute, 1 under five minutes, 2 under an hour, 3 under a day, 4 after.</summary>
    public static int InstallAgeBucket(long secondsSinceInstall) => secondsSinceInstall switch
    {
        < 60 => 0,
        < 300 => 1,
        < 3600 => 2,
        < 86400 => 3,
        _ => 4,
    };

    private static void ResetPlayTime()
    {
        playTimeLastLog = 0;
        playTimeCheck = 0f;
        playTimeInterval = 6f;
    }
}
