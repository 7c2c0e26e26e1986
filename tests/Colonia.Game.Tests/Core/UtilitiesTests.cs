/*
 * Checks the static Utilities helpers against a TestGame: the seconds clock, the sound and haptics
 * switches, vibration, the type names of interactables and the stored JSON lists. xUnit builds a
 * new instance for each test case, so each starts with its own data folder and disposes it
 * afterwards. The shared collection keeps these tests from running beside others that use the same
 * static game state. The switch tests call Utilities.Init after a launch and before reading the
 * switches.
 */
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class UtilitiesTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The .5 rows pin the rounding: 1.5 and 2.5 both give 2 and 0.5 gives 0, where rounding halves
    /// up would give 3 for 2.5. The last row is 1956.5 days of 86400 seconds.
    /// </summary>
    [Theory]
    [InlineData("2018-11-01T00:00:00", 0)]
    [InlineData("2018-11-01T00:00:00.5", 0)]
    [InlineData("2018-11-01T00:00:01.5", 2)]
    [InlineData("2018-11-01T00:00:02.5", 2)]
    [InlineData("2018-11-01T00:00:02.6", 3)]
    [InlineData("2018-11-02T00:00:00", 86400)]
    [InlineData("2024-03-10T12:00:00", 169041600)]
    public void TimeInSeconds_CountsLocalClockSecondsSinceNovember2018_HalvesToEven(string localTime, int seconds)
    {
        game.Now = DateTime.Parse(localTime, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(seconds, Utilities.TimeInSeconds());
    }

    [Fact]
    public void AFirstStart_TurnsSoundAndHapticsOn_AndWritesBoth()
    {
        Utilities.Init();
        Assert.True(Utilities.soundOn);
        Assert.True(Utilities.isHapticFeedbackEnabled);
        Assert.Equal(1, game.Runtime.Preferences.GetInt("SoundOn"));
        Assert.Equal(1, game.Runtime.Preferences.GetInt("HapticFeedback"));
    }

    [Fact]
    public void SwitchesAreStoredAtOnce_AndSurviveARestart()
    {
        Utilities.Init();
        Utilities.soundOn = false;
        Utilities.isHapticFeedbackEnabled = false;
        // The fallback of -1 tells a stored 0 from a key that was not written.
        Assert.Equal(0, game.Runtime.Preferences.GetInt("SoundOn", -1));
        Assert.Equal(0, game.Runtime.Preferences.GetInt("HapticFeedback", -1));

        // Relaunch replaces game.Runtime but keeps the folder, so the values below can only come
        // from what the first launch stored.
        game.Relaunch();
        Utilities.Init();
        Assert.False(Utilities.soundOn);
        Assert.False(Utilities.isHapticFeedbackEnabled);
    }

    [Fact]
    public void Vibrate_ReachesTheVibrationService_OnlyWhileHapticsAreOn()
    {
        Utilities.Init();
        Utilities.Vibrate(5, 10);
        Utilities.isHapticFeedbackEnabled = false;
        Utilities.Vibrate(5, 10);
        Utilities.isHapticFeedbackEnabled = true;
        Utilities.Vibrate(7, 3);

        Assert.Equal([new VibrationCall(5, 10), new VibrationCall(7, 3)], game.Vibration.Calls);
    }

    /// <summary>
    /// Stone and Horse give their tag. Store, Farm and StaticResource give the third part of a
    /// three-part name; with two or four parts they fall to "Unknown-" plus the name, while other
    /// tags get "Unknown/" plus the name.
    /// </summary>
    [Theory]
    [InlineData("Stone", "Stone-210805215329196-Big", "Stone")]
    [InlineData("Horse", "Horse-1", "Horse")]
    [InlineData("Store", "Store-210805215329196-StoneStore", "StoneStore")]
    [InlineData("Farm", "Farm-210805215329196-FarmResource", "FarmResource")]
    [InlineData("StaticResource", "StaticResource-210816024911041-HouseSettlement", "HouseSettlement")]
    [InlineData("Store", "Store-210805215329196-马厩Store", "马厩Store")]
    [InlineData("Farm", "Farm-210805215329196", "Unknown-Farm-210805215329196")]
    [InlineData("Store", "Store-1-Big-Store", "Unknown-Store-1-Big-Store")]
    [InlineData("Ground", "Ground-210805215329196", "Unknown/Ground-210805215329196")]
    [InlineData("Untagged", "Thing", "Unknown/Thing")]
    public void GetInteractableType_NamesEveryKind(string tag, string name, string type)
    {
        var component = new SceneObject(name) { Tag = tag }.AddComponent(new Marker());
        Assert.Equal(type, Utilities.GetInteractableType(component));
    }

    [Fact]
    public void JsonLists_AreStoredCompact_AndReadBack()
    {
        Utilities.SerializeAndSaveInt("IntroValues", [0, 1, 0]);
        Utilities.SerializeAndSaveString("GameGuideLib", ["StoneStore", "a\"b", "马厩Store"]);

        Assert.Equal("[0,1,0]", game.Runtime.Preferences.GetString("IntroValues"));
        Assert.Equal([0, 1, 0], Utilities.DeserializeInt("IntroValues"));
        Assert.Equal(["StoneStore", "a\"b", "马厩Store"], Utilities.DeserializeString("GameGuideLib"));
    }

    [Fact]
    public void JsonLists_ReadAsEmpty_WhenAbsentOrNotAList()
    {
        // A list cut off in the middle must read as empty like a missing key, not throw.
        game.Runtime.Preferences.SetString("Broken", "[1,");
        Assert.Empty(Utilities.DeserializeInt("Missing"));
        Assert.Empty(Utilities.DeserializeInt("Broken"));
        Assert.Empty(Utilities.DeserializeString("Broken"));
    }

    private sealed class Marker : Component;
}
