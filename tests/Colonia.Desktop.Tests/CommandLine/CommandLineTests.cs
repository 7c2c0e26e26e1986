using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Tests.Support;

namespace Colonia.Desktop.Tests.CommandLine;

public class CommandLineTests
{
    /// <summary>
    /// Ran stays null unless the app reaches the host delegate, so a test can tell a refused or
    /// self-contained command from one that would have started the game. The delegate returns 0,
    /// which is the status a successful start then reports.
    /// </summary>
    private static (int Status, string Output, string Error, HostOptions? Ran) Run(params string[] args)
    {
        HostOptions? ran = null;
        var app = new CommandLineApp((options, _) => { ran = options; return 0; }, CommandLineApp.BuiltInCommands());
        var output = new StringWriter();
        var error = new StringWriter();
        var status = app.Run(args, output, error);
        return (status, output.ToString(), error.ToString(), ran);
    }

    /// <summary>
    /// The first string of a row is the expected message; the rest are gathered into args, already
    /// split as a shell would do it. Neighbouring rows separate similar mistakes: '--frames 0' is a
    /// number and fails the range, while '--frames -3' fails as not being a whole number.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("option '--width' needs a whole number, not 'wide'", "--width", "wide")]
    [InlineData("option '--height' must be between 120 and 16384, not 10", "--height", "10")]
    [InlineData("option '--frames' must be at least 1, not 0", "--frames", "0")]
    [InlineData("option '--frames' needs a whole number, not '-3'", "--frames", "-3")]
    [InlineData("option '--map' needs a value (NAME)", "--map")]
    [InlineData("option '--data-dir' needs a value (DIR)", "--data-dir", "--fps")]
    [InlineData("option '--fps' takes no value", "--fps=yes")]
    [InlineData("--language must be en or zh-Hans, not 'fr'", "--language", "fr")]
    [InlineData("--language must be en or zh-Hans, not 'zh'", "--language=zh")]
    [InlineData("--screenshot needs --frames N (the frame to capture)", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window; it cannot be combined with --headless", "--frames", "2", "--screenshot", "a.png", "--headless")]
    [InlineData("unknown command 'fly'", "fly")]
    [InlineData("rename-map needs a map file (FILE)", "rename-map")]
    [InlineData("unexpected argument 'b'", "check-maps", "a", "b")]
    [InlineData("bench-render needs a positive shape count, not 'many'", "bench-render", "many")]
    [InlineData("render-icons needs the FOLDER to write the icons into", "render-icons")]
    [InlineData("render-sounds needs the FOLDER to write the sounds into", "render-sounds")]
    [InlineData("unexpected argument 'now'", "install-desktop-entry", "now")]
    [InlineData("--uninstall goes with the install-desktop-entry command", "--uninstall")]
    public void A_bad_command_line_gives_status_2_one_line_and_the_help_hint(string message, params string[] args)
    {
        var (status, output, error, ran) = Run(args);

        Assert.Equal(CommandLineApp.UsageError, status);
        Assert.Null(ran);
        Assert.Empty(output);
        // TrimEnd drops the final line break, which would otherwise give a third, empty entry and
        // fail the comparison.
        var lines = error.TrimEnd().Split('\n');
        Assert.Equal([$"colonia: {message}", "Try 'colonia --help' for the options."], lines);
    }

    [Fact]
    public void Good_options_reach_the_host_in_either_spelling()
    {
        // Mixes '--name value' with '--name=value'. The --frames option has to be here because
        // --screenshot is refused without it, and --headless has to stay out because it is refused
        // together with --screenshot.
        var (status, _, error, ran) = Run("--data-dir", "saves", "--map=Map-02", "--width", "800", "--height=600", "--frames", "5",
            "--screenshot", "shot.png", "--fps", "--dev", "--language", "zh-Hans");

        Assert.Equal(0, status);
        Assert.Empty(error);
        Assert.NotNull(ran);
        Assert.Equal(("saves", "Map-02", 800, 600, 5, "shot.png"), (ran.DataDir, ran.Map, ran.Width, ran.Height, ran.Frames, ran.Screenshot));
        Assert.True(ran.ShowFps && ran.Developer && !ran.Headless);
        Assert.Equal("zh-Hans", ran.Language);
    }

    [Fact]
    public void Render_sounds_writes_every_sound_of_the_game_as_a_wave_file()
    {
        using var folder = new TempFolder();

        var (status, output, error, _) = Run("render-sounds", folder.Path);

        Assert.True(status == 0, error);
        var files = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order();
        // Both sides are sorted, since neither the folder listing nor the clip list promises an
        // order. A missing file and a surplus one both fail.
        Assert.Equal(Game.Content.Sounds.SoundBank.Clips.Select(c => c.Name + ".wav").Order(), files);
        // A wave file begins with the four ASCII bytes RIFF, so this catches empty or wrongly
        // encoded files without decoding the sound.
        Assert.All(Directory.GetFiles(folder.Path), f => Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(f), 0, 4)));
        // The command has to print one line for each file it writes.
        Assert.Equal(files.Count(), output.TrimEnd().Split('\n').Length);
    }

    [Fact]
    public void Help_lists_every_option_and_each_command_on_one_line()
    {
        var (status, output, _, ran) = Run("--help");

        Assert.Equal(0, status);
        Assert.Null(ran);
        foreach (var name in new[] { "--data-dir DIR", "--map NAME", "--width N", "--height N", "--frames N", "--screenshot FILE", "--headless", "--fps", "--dev", "--language CODE", "--uninstall", "--version" })
        {
            Assert.Contains(name, output);
        }
        // Takes the non-empty lines after the 'Commands:' heading down to the end of the help. Any
        // text added below the command list would be counted as a command and fail the next
        // assertion.
        var commands = output.Split('\n').SkipWhile(line => line != "Commands:").Skip(1).Where(line => line.Length > 0).ToArray();
        // The first word of a line is the command name. The order is compared too, so a new or
        // moved command has to be changed here as well.
        Assert.Equal(["rename-map", "check-maps", "install-desktop-entry", "render-icons", "render-sounds", "bench-render"], commands.Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0]));
        Assert.All(commands, line => Assert.True(line.Length <= 100, $"too long for a terminal: {line}"));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--map", "NoSuchMap", "--headless", "--frames", "1")]
    [InlineData("--language", "klingon", "--headless", "--frames", "1")]
    public void The_program_itself_exits_with_status_2(params string[] args)
    {
        using var data = new TempFolder();
        // The temporary data folder goes last, after the arguments under test, so that the child
        // does not use the player's own folder.
        var (status, _, error) = ColoniaProcess.Run([.. args, "--data-dir", data.Path]);

        Assert.Equal(2, status);
        // Two lines, as in the in-process test: the message and the help hint. A stack trace would
        // make it longer.
        Assert.Equal(2, error.TrimEnd().Split('\n').Length);
    }
}
