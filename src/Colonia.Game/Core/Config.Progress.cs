/*
 * Tracks the intro steps and two running numbers for unlock analytics. introValues holds one entry
 * per step, 0 while the step is open; Init fills it, introIndex finds the first open step, and
 * UpdateIntroIndex changes an entry and stores the whole list. The counters live in memory, and
 * their setters copy each new value to the preferences.
 */
using System.Diagnostics.CodeAnalysis;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

public static partial class Config
{
    public static readonly int[] introDefaultValues = [0, 0, 0];

    public static List<int> introValues;

    public static bool didCompleteIntro;

    private static int _unlockCount;

    private static int _bridgeUnlockCount;

    /// <summary>The first open intro step, or the number of steps once all are done.</summary>
    public static int introIndex
    {
        get
        {
            if (!didCompleteIntro)
            {
                // Values 1, 0, 0 return 1. Once no entry is 0 the flag is set, and later reads
                // skip the search even if an entry goes back to 0.
                for (var i = 0; i < introValues.Count; i++)
                {
                    if (introValues[i] == 0)
                    {
                        return i;
                    }
                }
            }
            didCompleteIntro = true;
            return introValues.Count;
        }
    }

    /// <summary>Numbers the analytics unlock events; counts from 0 at every launch.</summary>
    public static int unlockCount
    {
        get
        {
            // Only the key's presence is checked, not its number: a missing key sets both the
            // field and the preference to 0.
            if (!Preferences.HasKey(PreferenceKeys.UnlockCount))
            {
                unlockCount = 0;
            }
            return _unlockCount;
        }
        set
        {
            _unlockCount = value;
            Preferences.SetInt(PreferenceKeys.UnlockCount, value);
        }
    }

    /// <summary>Numbers the analytics bridge unlock events; counts from 0 at every launch.</summary>
    public static int bridgeUnlockCount
    {
        get
        {
            if (!Preferences.HasKey(PreferenceKeys.BridgeUnlockCount))
            {
                bridgeUnlockCount = 0;
            }
            return _bridgeUnlockCount;
        }
        set
        {
            _bridgeUnlockCount = value;
            Preferences.SetInt(PreferenceKeys.BridgeUnlockCount, value);
        }
    }

    public static void UpdateIntroIndex(int index, int value)
    {
        // An index outside the list changes nothing and stores nothing.
        if (index < 0 || index >= introValues.Count)
        {
            return;
        }
        introValues[index] = value;
        Utilities.SerializeAndSaveInt(PreferenceKeys.IntroValues, introValues);
    }

    [MemberNotNull(nameof(introValues))]
    private static void ResetProgress()
    {
        introValues = [];
        didCompleteIntro = false;
        _unlockCount = 0;
        _bridgeUnlockCount = 0;
    }
}
