using System.Globalization;
using System.Numerics;
using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Hosting;
using Colonia.Desktop.Tests.Support;
using Colonia.Game.Core;
using Colonia.Platform.Input;
using Colonia.Platform.Storage;
using Colonia.Platform.UI;
using Xunit.Abstractions;

namespace Colonia.Desktop.Tests.Services;

/// <summary>
/// The real program in a window, playing into a PulseAudio null sink of its own while the sink's monitor is
/// recorded: a click on the settings button is heard over the ambience, and a start with the sound off is silent.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SoundEndToEndTests(ITestOutputHelper output)
{
    private const int Width = 1280;
    private const int Height = 720;

    // The island's beds stay below a third of full scale; the click and the window's opening rise well above them.
    private const float HeardPeak = 0.3f;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan Listen = TimeSpan.FromSeconds(0.8);

    [PulseAudioTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_on_the_settings_button_is_heard_and_a_start_with_the_sound_off_is_silent(bool soundOn)
    {
        using var data = new TempFolder();
        if (!soundOn)
        {
            var preferences = new PreferenceStore(data.File(PreferenceStore.FileName));
            preferences.SetInt(PreferenceKeys.SoundOn, 0);
            preferences.Flush();
        }
        var settings = SettingsButtonCentre();
        using var sink = PulseSink.Create();
        using var game = ColoniaProcess.Start(new Dictionary<string, string?> { ["PULSE_SINK"] = sink.Name },
            "--data-dir", data.Path, "--width", Number(Width), "--height", Number(Height), "--frames", "900");
        var window = Tool.Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", Number(game.Id))?.Split('\n')[0].Trim();
        Assert.False(string.IsNullOrEmpty(window), "the program's window did not appear");
        Thread.Sleep(Settle);
        var streams = sink.Inputs();

        var clickedAt = sink.SampleCount;
        Tool.Run("xdotool", "windowraise", window);
        Tool.Run("xdotool", "mousemove", "--window", window, Number((int)settings.X), Number((int)settings.Y));
        Tool.Run("xdotool", "mousedown", "1");
        Thread.Sleep(100);
        Tool.Run("xdotool", "mouseup", "1");
        Thread.Sleep(Listen);
        var end = sink.SampleCount;
        game.SendTerminate();
        var (_, _, error) = game.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.DoesNotContain("No audio device", error, StringComparison.Ordinal);
        Assert.True(streams > 0, "the program played nothing into its sink");
        var before = sink.Peak(clickedAt - sink.Samples(Listen), clickedAt);
        var after = sink.Peak(clickedAt, end);
        output.WriteLine($"peak before the click {before:0.000}, after it {after:0.000}, over the whole run {sink.Peak(0, end):0.000}");
        if (soundOn)
        {
            Assert.InRange(before, 0.005f, HeardPeak);
            Assert.True(after > HeardPeak, $"the click peaked at {after:0.000} over beds at {before:0.000}");
        }
        else
        {
            Assert.Equal(0f, sink.Peak(0, end));
        }
    }

    /// <summary>Where the settings button is in a window of this size, laid out by the same session headless.</summary>
    private static Vector2 SettingsButtonCentre()
    {
        using var layout = new TempFolder();
        using var session = GameSession.Start(new HostOptions { DataDir = layout.Path, Width = Width, Height = Height }, new InputSource());
        session.Runtime.Step(1f / 60f);
        session.Runtime.Step(1f / 60f);
        var button = session.Runtime.ActiveScene.FindObjectsOfType<Button>(true).Single(b => b.SceneObject.Name == "SettingsBtn");
        var centre = RectTransform.Of(button.SceneObject).GetScreenRect().Center;
        session.Runtime.Quit();
        return centre;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
