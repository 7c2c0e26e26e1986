/*
 * Holds tuning values and startup state in static fields. The static constructor runs Reset, so
 * the fields have defaults before their first use; Init then does its work once, reading
 * preferences or writing their first values and starting Utilities and Gamification on the way.
 * Afterwards CheckIconVisibility decides which display icons show, while SaveGameGuide and
 * ShallShowGameGuide work on the list of recorded guides. Reset returns the memory to its defaults
 * and lets Init run again, but leaves the stored preferences alone.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>
/// Tuning values and the small facts kept in preferences outside the save file. Its initialisation is the first
/// thing a scene driver does, and it starts the helpers and the economy state in turn.
/// </summary>
public static partial class Config
{
    public static readonly string[] defaultVisibleIcons = ["Population", "Gold", "Stone", "MiniMapBtn", "SettingsBtn"];

    /// <summary>
    /// Names CheckIconVisibility has already resolved, so a valid name is parsed only once until
    /// Reset clears the table.
    /// </summary>
    public static readonly Dictionary<string, WalletItem> iconTypes = [];

    public static readonly string[,] heatGround = { { "Ground-210805215329196", "353" } };

    public static readonly Dictionary<string, int> heatGroundLib = [];

    public static bool isInited;

    public static Vector2 canvasSize;

    public static float defaultCameraSize;

    public static float tapDistance;

    public static int RankingRewardMultiplier;

    public static bool isIntroArrowVisible;

    public static bool shallCheckSettlementUpgradeWarning;

    public static bool shallShowHorseButtonWarning;

    public static List<string> gameGuideLib;

    private static string _initialVersion;

    static Config() => Reset();

    public static string initialVersion
    {
        get => _initialVersion;
        // Setting it also stores it, so field and preference agree. Reset writes the field
        // directly and so keeps the stored version.
        set
        {
            _initialVersion = value;
            Preferences.SetString(PreferenceKeys.InitialVersion, value);
        }
    }

    public static void Init()
    {
        if (isInited)
        {
            return;
        }
        // Set before the work starts, so a nested call to Init returns at once.
        isInited = true;
        PreferenceTable.Repair();

        // A stored version wins, so after an update this still names the earlier one; the running
        // version is used only when none is stored.
        initialVersion = Preferences.HasKey(PreferenceKeys.InitialVersion)
            ? Preferences.GetString(PreferenceKeys.InitialVersion)
            : Application.Version;
        StartupTrace.Step("InitialVersion");

        if (Preferences.HasKey(PreferenceKeys.IntroValues))
        {
            introValues = Utilities.DeserializeInt(PreferenceKeys.IntroValues);
        }
        else
        {
            // Copied, so that later changes to introValues leave introDefaultValues as it is.
            introValues = [.. introDefaultValues];
            Utilities.SerializeAndSaveInt(PreferenceKeys.IntroValues, introValues);
        }
        StartupTrace.Step("IntroValues");

        if (!Preferences.HasKey(PreferenceKeys.InstallTime))
        {
            Preferences.SetInt(PreferenceKeys.InstallTime, Utilities.TimeInSeconds());
        }
        StartupTrace.Step("InstallTime");

        Utilities.Init();
        StartupTrace.Step("Utilities");

        // The save file is named after the initial version, so the economy state loads it only now.
        Gamification.Init();
        StartupTrace.Step("Economy");

        gameGuideLib = Utilities.DeserializeString(PreferenceKeys.GameGuideLib);
        StartupTrace.Step("GameGuideLib");

        // A missing key means the warning is still due; the value under the key plays no part.
        shallCheckSettlementUpgradeWarning = !Preferences.HasKey(PreferenceKeys.SettlementUpgradeWarning);
        shallShowHorseButtonWarning = !Preferences.HasKey(PreferenceKeys.HorseButtonWarning);
        StartupTrace.Step("HintFlags");

        for (var row = 0; row < heatGround.GetLength(0); row++)
        {
            // A row whose second column is no integer is skipped, and of two rows with the same
            // name the later wins.
            if (int.TryParse(heatGround[row, 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var heat))
            {
                heatGroundLib[heatGround[row, 0]] = heat;
            }
        }
        StartupTrace.Step("HeatGround");
    }

    /// <summary>Whether a display icon is shown: always-visible names, the horse button while riding, held wallet items.</summary>
    public static bool CheckIconVisibility(string iconName)
    {
        if (Array.IndexOf(defaultVisibleIcons, iconName) >= 0)
        {
            return true;
        }
        if (iconName == "HorseComeOff")
        {
            return Gamification.isOnHorse;
        }
        if (!iconTypes.TryGetValue(iconName, out var item))
        {
            // TryParse also accepts digits, so IsDefined turns away a number that matches no item.
            // Rejected names are not cached and log again at each call.
            if (!Enum.TryParse(iconName, ignoreCase: false, out item) || !Enum.IsDefined(item))
            {
                Log.Warning($"Icon \"{iconName}\" names no wallet item; it stays hidden.");
                return false;
            }
            iconTypes[iconName] = item;
        }
        return Gamification.GetValue(item) > 0;
    }

    /// <summary>
    /// Returns true only when the type is new to the list, which is then stored whole; a repeat
    /// writes nothing.
    /// </summary>
    public static bool SaveGameGuide(string type)
    {
        if (gameGuideLib.Contains(type))
        {
            return false;
        }
        gameGuideLib.Add(type);
        Utilities.SerializeAndSaveString(PreferenceKeys.GameGuideLib, gameGuideLib);
        return true;
    }

    public static bool ShallShowGameGuide(string guide) => !gameGuideLib.Contains(guide);

    /// <summary>
    /// The attribute tells the compiler that these non-nullable fields are filled here, introValues
    /// by way of ResetProgress; the static constructor relies on it.
    /// </summary>
    [MemberNotNull(nameof(gameGuideLib), nameof(_initialVersion), nameof(introValues))]
    internal static void Reset()
    {
        iconTypes.Clear();
        heatGroundLib.Clear();
        isInited = false;
        canvasSize = Vector2.Zero;
        defaultCameraSize = 0f;
        tapDistance = 20f;
        RankingRewardMultiplier = 2;
        isIntroArrowVisible = false;
        shallCheckSettlementUpgradeWarning = false;
        shallShowHorseButtonWarning = false;
        gameGuideLib = [];
        _initialVersion = string.Empty;
        ResetOfflineEarning();
        ResetProgress();
        ResetPlayTime();
    }
}
