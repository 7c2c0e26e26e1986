/*
 * Checks the sound clips as data, without running the game: the names must match the constants in
 * GameSounds, and the samples must keep to limits on level, length and smoothness. The theory runs
 * once per clip in the bank, so a new clip is tested without being listed here.
 */
using System.Reflection;
using Colonia.Game.Content.Sounds;
using Colonia.Game.Core;
using Colonia.Platform.Audio;

namespace Colonia.Game.Tests.Sound;

public class SoundBankTests
{
    private static readonly IReadOnlyList<SoundClip> Bank = SoundBank.Clips;

    public static TheoryData<string> Names => [.. Bank.Select(c => c.Name)];

    private static SoundClip Clip(string name) => Bank.Single(c => c.Name == name);

    [Fact]
    public void The_bank_holds_exactly_the_sounds_the_game_asks_for()
    {
        // Constants are found by reflection as literal string fields. Both lists are sorted but
        // not made distinct, so a missing, extra or doubled clip fails.
        var asked = typeof(GameSounds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

        Assert.Equal(asked.Order(), Bank.Select(c => c.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_has_headroom_and_neither_clicks_in_nor_out(string name)
    {
        var clip = Clip(name);
        var samples = clip.Samples;

        Assert.InRange(clip.Peak, 0.2f, 0.7f);
        Assert.InRange(clip.Duration, 0.04f, 20f);
        if (clip.IsLoop)
        {
            // The end runs into the start: no jump larger than the sound's own steps.
            var largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
            Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, $"{name} has a seam");
        }
        else
        {
            // A one-shot starts from silence and returns to it, so a first or last sample away
            // from zero would be heard as a click.
            Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends with a click");
        }
    }

    [Fact]
    public void The_ambience_and_music_together_stay_below_a_button_click()
    {
        // Adding the peaks takes the worst case, both beds at their loudest at once: peaks of 0.5
        // at volumes of 0.2 would reach 0.2.
        var beds = Clip(GameSounds.Ambience).Peak * GameSounds.AmbienceVolume + Clip(GameSounds.Music).Peak * GameSounds.MusicVolume;

        Assert.True(beds < 0.6f * Clip(GameSounds.Click).Peak, $"the beds reach {beds:0.00}");
    }
}
