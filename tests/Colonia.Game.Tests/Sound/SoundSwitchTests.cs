/*
 * Taps real buttons on the shipped map and compares the sounds and the master volume with what the
 * player should hear. Load builds the scene, Begin waits until the opening fade is over and
 * empties the recording, and Tap empties it again before each press, so its result belongs to that
 * press alone. The tests cover the mute switch and its stored preference, the limit on coin
 * voices, and the lowered volume while the window is away.
 */
using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Audio;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using static Colonia.Game.Core.GameSounds;

namespace Colonia.Game.Tests.Sound;

/// <summary>The shipped Map-01 with its display, driven by pointer taps: the settings window's sound switch, focus, and coin bursts.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SoundSwitchTests : IDisposable
{
    private readonly TestGame game = new();
    private Scene scene = null!;

    public void Dispose() => game.Dispose();

    private RecordingSoundService Sound => game.Sound;

    private void Load()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        scene = game.Runtime.ActiveScene;
    }

    private void Begin()
    {
        // Waits a little longer than the fade-in, so that taps and plays are not mixed up with the
        // opening.
        game.Host.StepSeconds(HudTransitions.FadeInLength + 0.1f);
        Sound.Clear();
    }

    /// <summary>Taps the active button of that name (under <paramref name="parent"/> when given) and returns what was heard.</summary>
    private string[] Tap(string button, string? parent = null)
    {
        // Searches inactive buttons too but keeps only those in use. Single makes the test fail if
        // no button or more than one matches.
        var target = scene.FindObjectsOfType<Button>(true)
            .Single(b => b.SceneObject.Name == button && b.IsActiveAndEnabled && (parent is null || b.Transform.Parent?.SceneObject.Name == parent));
        Sound.Clear();
        game.Host.Tap(RectTransform.Of(target.SceneObject).GetScreenRect().Center);
        // Sorted but not made distinct, so comparing with a list also proves that each sound was
        // played just once.
        return [.. Sound.Plays.Select(p => p.Sound).Order()];
    }

    [Fact]
    public void The_sound_switch_mutes_and_unmutes_at_once_and_keeps_the_choice()
    {
        Load();
        Begin();

        Assert.Equal([Click, PopUpOpen], Tap("SettingsBtn"));
        // The sound goes off before the switch's own click would play, so even that is missing.
        Assert.Empty(Tap("SoundBtn"));
        Assert.Equal(0, game.Runtime.Preferences.GetInt(PreferenceKeys.SoundOn));
        Assert.Equal(0f, Sound.Volume);
        Assert.Empty(Tap("SettingsBackground", parent: "Body"));
        // Opens the window again, still silently, so that the switch can be reached for the next
        // tap.
        Assert.Empty(Tap("SettingsBtn"));

        // Switched on, the switch's own click is the first thing heard again.
        Assert.Equal([Click], Tap("SoundBtn"));
        Assert.Equal(1, game.Runtime.Preferences.GetInt(PreferenceKeys.SoundOn));
        Assert.Equal(1f, Sound.Volume);
        Assert.Equal([Click, PopUpClose], Tap("SettingsBackground", parent: "Body"));
        Assert.Equal([Ambience, Music], Sound.Loops.Order());
    }

    [Fact]
    public void A_start_with_the_sound_off_is_silent_from_the_first_frame()
    {
        // Stored before the map is loaded, so the start itself has to read the choice.
        game.Runtime.Preferences.SetInt(PreferenceKeys.SoundOn, 0);
        Load();

        Assert.Equal(0f, Sound.Volume);
        game.Host.StepSeconds(HudTransitions.FadeInLength + 0.1f);
        Assert.Empty(Tap("SettingsBtn"));
        Assert.Empty(Tap("HapticBtn"));
        // The loops run on at volume zero; muting acts on the volume and does not stop them.
        Assert.Equal([Ambience, Music], Sound.Loops.Order());
        Assert.Equal(0f, Sound.Volume);
    }

    [Fact]
    public void A_burst_of_thirty_coins_is_a_rising_patter_of_a_few_voices_not_thirty()
    {
        Load();
        Begin();
        var gold = Gamification.GetValue(WalletItem.Gold);

        // What a barn's reward does: thirty coins fly to the counter in quick succession.
        Gamification.animatedTradeEvent.Raise(WalletItem.Gold, Vector3.Zero, 30);
        game.Host.StepSeconds(2f);

        // Every coin must count in the wallet, although fewer than thirty are heard.
        Assert.Equal(gold + 30, Gamification.GetValue(WalletItem.Gold));
        var coins = Sound.Plays.Where(p => p.Sound == Coin).ToList();
        var duration = SoundBankDuration(Coin);
        Assert.InRange(coins.Count, 6, 20);
        foreach (var coin in coins)
        {
            // Counts the coins sounding as this one starts, itself included, so the least is 1. A
            // higher pitch shortens a play: 0.3 s at pitch 1.5 lasts 0.2 s, so a coin from 1.00 s
            // counts at 1.15 s but not at 1.25 s.
            Assert.InRange(coins.Count(c => c.Time <= coin.Time && coin.Time < c.Time + duration / c.Pitch), 1, 4);
        }
        Assert.All(coins.Zip(coins.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= 0.04));
        Assert.True(coins.Select(c => c.Pitch).Distinct().Count() >= 4, "the coins do not vary in pitch");
    }

    [Fact]
    public void Losing_focus_or_minimising_lowers_the_sound_until_the_window_is_back()
    {
        Load();
        Begin();

        game.Runtime.NotifyFocus(false);
        Assert.Equal(SoundMixer.DuckedVolume, Sound.Volume);
        game.Runtime.NotifyPause(true);
        game.Runtime.NotifyFocus(true);
        // Focus is back but the pause is not over, so the sound stays low; both causes must be
        // gone before full volume returns.
        Assert.Equal(SoundMixer.DuckedVolume, Sound.Volume);
        game.Runtime.NotifyPause(false);
        Assert.Equal(1f, Sound.Volume);
    }

    private static float SoundBankDuration(string sound) => Game.Content.Sounds.SoundBank.Clips.Single(c => c.Name == sound).Duration;
}
