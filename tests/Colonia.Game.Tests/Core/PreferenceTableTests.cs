/*
 * Tests how start-up repairs stored preferences. Each test puts values into the game's
 * PreferenceStore, runs Config.Init, and then looks at three places: the store, the static fields
 * of Config and Utilities, and the warnings the game logged. A value that does not fit its key
 * must end up as the key's default, or as no entry at all, with one warning naming the key. Values
 * that fit must come through unchanged and unmentioned. The values have to be stored before
 * Config.Init, since that call is what reads and repairs them.
 */
using Colonia.Game.Core;
using Colonia.Platform.Storage;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// Config and Utilities hold static state, so this class shares a collection with other game tests;
/// xUnit does not run the tests of one collection in parallel.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PreferenceTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// game and Dispose ends it.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private PreferenceStore Store => game.Runtime.Preferences;

    [Fact]
    public void TheTableHoldsTheEighteenKeys_EachOnce()
    {
        // Ties the table to PreferenceKeys in both directions: a constant without a rule fails
        // here, and so does a rule without a constant. Adding a key means changing both, and the
        // count of 18.
        var keys = PreferenceTable.Rules.Select(r => r.Key).ToArray();
        Assert.Equal(18, keys.Length);
        Assert.Equal(keys.Length, keys.Distinct().Count());
        // GetRawConstantValue works for const fields only, so a public static readonly field in
        // PreferenceKeys would make this line throw.
        var named = typeof(PreferenceKeys).GetFields().Select(f => (string)f.GetRawConstantValue()!);
        // Both sides are sorted, so the order of the rules in the table does not matter.
        Assert.Equal(named.Order(), keys.Order());
    }

    // A null text is what a hand-edited preferences file holding null for a key reads back as.
    public static TheoryData<string, Action<PreferenceStore>, Func<PreferenceStore, bool>> BadValues => new()
    {
        { "InitialVersion", s => s.SetInt("InitialVersion", 3), s => s.GetString("InitialVersion") == "1.0.0" },
        { "InitialVersion", s => s.SetString("InitialVersion", "../../etc"), s => s.GetString("InitialVersion") == "1.0.0" },
        { "InitialVersion", s => s.SetString("InitialVersion", ""), s => s.GetString("InitialVersion") == "1.0.0" },
        { "InitialVersion", s => s.SetString("InitialVersion", new string('9', 101)), s => s.GetString("InitialVersion") == "1.0.0" },
        { "InitialVersion", s => s.SetString("InitialVersion", null!), s => s.GetString("InitialVersion") == "1.0.0" },
        { "InstallTime", s => s.SetString("InstallTime", "yesterday"), s => s.KindOf("InstallTime") == PreferenceKind.Int },
        { "IntroValues", s => s.SetString("IntroValues", "not json"), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "IntroValues", s => s.SetString("IntroValues", "[\"a\",1,0]"), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "IntroValues", s => s.SetString("IntroValues", "[1.5,0,0]"), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "IntroValues", s => s.SetString("IntroValues", "[1]"), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "IntroValues", s => s.SetString("IntroValues", "null"), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "IntroValues", s => s.SetInt("IntroValues", 0), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "IntroValues", s => s.SetString("IntroValues", null!), s => s.GetString("IntroValues") == "[0,0,0]" },
        { "GameGuideLib", s => s.SetString("GameGuideLib", "{\"a\":1}"), s => s.GetString("GameGuideLib") == "[]" },
        { "GameGuideLib", s => s.SetString("GameGuideLib", "[\"a\",null]"), s => s.GetString("GameGuideLib") == "[]" },
        { "GameGuideLib", s => s.SetString("GameGuideLib", null!), s => s.GetString("GameGuideLib") == "[]" },
        { "SettlementUpgradeWarning", s => s.SetString("SettlementUpgradeWarning", "yes"), s => !s.HasKey("SettlementUpgradeWarning") },
        { "HorseButtonWarning", s => s.SetFloat("HorseButtonWarning", 1f), s => !s.HasKey("HorseButtonWarning") },
        { "UnlockCount", s => s.SetString("UnlockCount", "7"), s => s.GetInt("UnlockCount", -1) == 0 },
        { "BridgeUnlockCount", s => s.SetFloat("BridgeUnlockCount", 2f), s => s.GetInt("BridgeUnlockCount", -1) == 0 },
        { "OfflineEarningStartTime", s => s.SetString("OfflineEarningStartTime", "x"), s => s.GetInt("OfflineEarningStartTime", -1) == 0 },
        { "Playtime", s => s.SetInt("Playtime", -40), s => s.GetInt("Playtime", -1) == 0 },
        { "PlaytimeMinutes", s => s.SetString("PlaytimeMinutes", "3"), s => s.GetInt("PlaytimeMinutes", -1) == 0 },
        { "TimePassIndex", s => s.SetInt("TimePassIndex", 9), s => !s.HasKey("TimePassIndex") },
        { "CurrentMap", s => s.SetInt("CurrentMap", 0), s => s.GetInt("CurrentMap") == 1 },
        { "CurrentMap", s => s.SetString("CurrentMap", "Map-02"), s => s.GetInt("CurrentMap") == 1 },
        { "DidShowLevelHTP", s => s.SetString("DidShowLevelHTP", "1"), s => !s.HasKey("DidShowLevelHTP") },
        { "SoundOn", s => s.SetString("SoundOn", "on"), s => s.GetInt("SoundOn") == 1 },
        { "HapticFeedback", s => s.SetFloat("HapticFeedback", 0f), s => s.GetInt("HapticFeedback") == 1 },
        { "UserID", s => s.SetInt("UserID", 12), s => !s.HasKey("UserID") },
        { "UserID", s => s.SetString("UserID", "  "), s => !s.HasKey("UserID") },
        { "UserID", s => s.SetString("UserID", null!), s => !s.HasKey("UserID") },
        { "Language", s => s.SetString("Language", "fr"), s => !s.HasKey("Language") },
        { "Language", s => s.SetInt("Language", 1), s => !s.HasKey("Language") },
    };

    /// <summary>
    /// Each row brings its own two steps: the first delegate plants the bad value, the second tells
    /// whether the default has taken its place. For Playtime, -40 is stored and 0 must be read
    /// back. Reading with a fallback of -1 shows that the 0 was really written, because an absent
    /// key would give -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValues))]
    public void AValueThatDoesNotFitItsKey_CountsAsAbsent_ItsDefaultIsWrittenBack_AndOneLineIsLogged(
        string key, Action<PreferenceStore> store, Func<PreferenceStore, bool> isDefault)
    {
        store(Store);

        Config.Init();

        Assert.True(isDefault(Store), $"{key} after start-up: {Store.KindOf(key)}");
        // The quotes are part of the search text, so a line about "PlaytimeMinutes" does not count
        // as one about "Playtime". Single fails on no line as well as on two.
        Assert.Single(game.Warnings, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryKeyHoldingTheWrongType_AtOnce_StillStartsLikeAFirstLaunch()
    {
        // Every rule gets a value of a type it does not accept: text for the whole numbers, a
        // float for the rest. A new rule that accepts floats would need a branch of its own.
        foreach (var rule in PreferenceTable.Rules)
        {
            if (rule.Kind == PreferenceKind.Int)
            {
                Store.SetString(rule.Key, "[[[");
            }
            else
            {
                Store.SetFloat(rule.Key, float.NaN);
            }
        }

        Config.Init();

        // These are the values of a first launch, read from the static fields the game uses and
        // not from the store, so the repair must happen before Config fills them.
        Assert.Equal("1.0.0", Config.initialVersion);
        Assert.Equal([0, 0, 0], Config.introValues);
        Assert.Equal(0, Config.introIndex);
        Assert.Empty(Config.gameGuideLib);
        Assert.True(Config.shallCheckSettlementUpgradeWarning);
        Assert.True(Utilities.soundOn);
        Assert.True(Utilities.isHapticFeedbackEnabled);
        // The default for InstallTime is not a constant but the time of this start, so it is
        // compared with the clock.
        Assert.Equal(Utilities.TimeInSeconds(), Store.GetInt("InstallTime"));
        // Counts the lines that name at least one key. A single line listing all the keys would
        // count as one and fail.
        Assert.Equal(18, game.Warnings.Count(line => PreferenceTable.Rules.Any(r => line.Contains($"\"{r.Key}\"", StringComparison.Ordinal))));
    }

    [Fact]
    public void GoodValuesAreLeftAlone_AndNothingIsLogged()
    {
        // The values sit close to what the bad rows hold: a version with a space and brackets, a
        // JSON array with spaces, and a 0 for SoundOn, whose default is 1. Taking that 0 for an
        // absent value would turn the sound back on.
        Store.SetString("InitialVersion", "0.9 (beta)");
        Store.SetString("IntroValues", "[1, 0, 2]");
        Store.SetInt("CurrentMap", 4);
        Store.SetInt("TimePassIndex", 2);
        Store.SetInt("SoundOn", 0);
        Store.SetString("UserID", "3f2a");

        Config.Init();

        Assert.Equal("0.9 (beta)", Config.initialVersion);
        Assert.Equal([1, 0, 2], Config.introValues);
        Assert.Equal(4, Store.GetInt("CurrentMap"));
        Assert.Equal(2, Store.GetInt("TimePassIndex"));
        Assert.False(Utilities.soundOn);
        Assert.Equal("3f2a", Store.GetString("UserID"));
        // Only lines containing "Preference" are ruled out, so a warning about something else does
        // not fail the test.
        Assert.DoesNotContain(game.Warnings, line => line.Contains("Preference", StringComparison.Ordinal));
    }
}
