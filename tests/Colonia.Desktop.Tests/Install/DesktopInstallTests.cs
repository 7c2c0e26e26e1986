/*
 * Checks how the program installs itself on a Linux desktop: where the user's data folder lies,
 * how the Exec line is quoted, and which files are written and removed. The plain tests call the
 * install classes directly with made-up paths or a temporary home. The display tests run the
 * program itself, start what its entry names and inspect the icon images. LauncherReading undoes
 * the quoting independently of the code that wrote it, and AssertIcon checks a picture by its size
 * and two pixels.
 */
using System.Text;
using Colonia.Desktop.Install;
using Colonia.Desktop.Rendering;
using Colonia.Desktop.Tests.Support;
using Raylib_cs;

namespace Colonia.Desktop.Tests.Install;

public class DesktopInstallTests
{
    /// <summary>
    /// An absolute XDG_DATA_HOME counts only when it lies strictly below the home. A relative one
    /// is ignored in favour of .local/share, while /usr/share, the home itself and a path that
    /// climbs out through .. are refused. /home/anabel/data begins with the same letters as
    /// /home/ana but is another folder, so a plain prefix comparison would fail here.
    /// </summary>
    [Theory]
    [InlineData("/home/ana", null, "/home/ana/.local/share")]
    [InlineData("/home/ana/", "/home/ana/data", "/home/ana/data")]
    [InlineData("/home/ana", "relative/data", "/home/ana/.local/share")]
    [InlineData("/home/ana", "/usr/share", null)]
    [InlineData("/home/ana", "/home/ana/../bob/data", null)]
    [InlineData("/home/ana", "/home/anabel/data", null)]
    [InlineData("/home/ana", "/home/ana", null)]
    [InlineData(null, null, null)]
    [InlineData("relative", null, null)]
    public void The_data_folder_is_the_users_and_inside_the_home_or_nothing_is_installed(string? home, string? xdgDataHome, string? expected)
    {
        // Stands in for the environment, so the rows do not depend on the variables of the machine
        // running the tests.
        string? Environment(string name) => name switch { "HOME" => home, "XDG_DATA_HOME" => xdgDataHome, _ => null };

        if (expected is null)
        {
            Assert.Throws<InvalidOperationException>(() => UserDataHome.Resolve(Environment));
        }
        else
        {
            Assert.Equal(expected, UserDataHome.Resolve(Environment));
        }
    }

    /// <summary>
    /// Two layers of escaping add up. A dollar sign becomes \$ inside the quotes, and the entry's
    /// string escaping doubles that backslash to \\$. A single backslash becomes \\ and then four
    /// backslashes. A percent sign is doubled, since a single one would start a field code.
    /// </summary>
    [Theory]
    [InlineData("/opt/colonia/colonia", "\"/opt/colonia/colonia\"")]
    [InlineData("/home/ana/My Games/colonia", "\"/home/ana/My Games/colonia\"")]
    [InlineData("/home/ana/100% fun/colonia", "\"/home/ana/100%% fun/colonia\"")]
    [InlineData("/home/ana/$x `y` \"z\"/colonia", "\"/home/ana/\\\\$x \\\\`y\\\\` \\\\\"z\\\\\"/colonia\"")]
    [InlineData("/home/ana/a\\b/colonia", "\"/home/ana/a\\\\\\\\b/colonia\"")]
    public void The_entrys_Exec_line_names_the_program_as_one_quoted_argument(string executable, string exec)
    {
        Assert.Equal(exec, DesktopEntryFile.QuoteExec(executable));
        // Reading the line back must give the very path that went in, which guards against an
        // expected text that is itself wrong.
        Assert.Equal(executable, LauncherReading(exec));
        Assert.Contains($"\nExec={exec}\n", DesktopEntryFile.Text(executable));
    }

    [Fact]
    public void Install_writes_the_entry_and_every_icon_size_and_uninstall_removes_exactly_those()
    {
        using var home = new TempFolder();
        var dataHome = Path.Combine(home.Path, ".local", "share");
        // Another program's entry in the same folder; uninstalling must leave it alone.
        var foreign = Path.Combine(dataHome, "applications", "other.desktop");
        Directory.CreateDirectory(Path.GetDirectoryName(foreign)!);
        File.WriteAllText(foreign, "[Desktop Entry]\n");
        var installation = new DesktopInstallation(dataHome);

        // The bytes are not real pictures: each names its size, so a file written to the wrong
        // size's folder shows up below.
        var icons = ProgramIcon.Sizes.Select(size => Encoding.ASCII.GetBytes($"png {size}")).ToArray();

        installation.Install("/opt/colonia/colonia", icons);
        // The second install goes over the first and must still report the complete list of files.
        var written = installation.Install("/opt/colonia/colonia", icons);

        // One file for each icon size, plus the desktop entry.
        Assert.Equal(ProgramIcon.Sizes.Count + 1, written.Count);
        Assert.Equal(written.Order(), Directory.GetFiles(home.Path, "*", SearchOption.AllDirectories).Where(f => f != foreign).Order());
        foreach (var size in ProgramIcon.Sizes)
        {
            Assert.Equal($"png {size}", File.ReadAllText(Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", "colonia.png")));
        }
        var entry = File.ReadAllText(Path.Combine(dataHome, "applications", "colonia.desktop"));
        Assert.StartsWith("[Desktop Entry]\n", entry);
        Assert.Contains("\nExec=\"/opt/colonia/colonia\"\n", entry);
        Assert.Contains("\nIcon=colonia\n", entry);

        Assert.Equal(written.Order(), installation.Uninstall().Order());
        Assert.Equal([foreign], Directory.GetFiles(home.Path, "*", SearchOption.AllDirectories));
        // With nothing left to remove, uninstalling again succeeds and reports no files.
        Assert.Empty(installation.Uninstall());
    }

    [DisplayFact]
    public void The_installed_entry_starts_the_program_and_its_icons_are_the_drawn_picture()
    {
        using var home = new TempFolder();
        using var data = new TempFolder();
        // With no XDG_DATA_HOME the data folder falls back to .local/share under the temporary
        // home, which keeps the test out of the real user's folders.
        var environment = new Dictionary<string, string?> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = null };

        var (status, output, error) = ColoniaProcess.Run(environment, "install-desktop-entry");

        Assert.True(status == 0, error);
        Assert.Contains("Installed", output);
        var dataHome = Path.Combine(home.Path, ".local", "share");
        var entry = File.ReadAllLines(Path.Combine(dataHome, "applications", "colonia.desktop"));
        // The path is taken from the entry as a launcher would read it, so starting it proves that
        // the written line works.
        var program = LauncherReading(entry.Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]);
        var (started, _, startError) = ColoniaProcess.RunFile(program, "--headless", "--frames", "30", "--data-dir", data.Path);
        Assert.True(started == 0, startError);
        Assert.True(File.Exists(Path.Combine(data.Path, "preferences.json")));
        foreach (var size in ProgramIcon.Sizes)
        {
            AssertIcon(Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", "colonia.png"), size);
        }

        (status, _, error) = ColoniaProcess.Run(environment, "install-desktop-entry", "--uninstall");

        Assert.True(status == 0, error);
        Assert.Empty(Directory.GetFiles(home.Path, "*", SearchOption.AllDirectories));
    }

    [DisplayFact]
    public void Render_icons_writes_the_same_picture_at_every_size_for_packaging()
    {
        using var folder = new TempFolder();

        var (status, _, error) = ColoniaProcess.Run("render-icons", folder.Path);

        Assert.True(status == 0, error);
        Assert.Equal(ProgramIcon.Sizes.Select(size => $"colonia-{size}.png").Order(), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        foreach (var size in ProgramIcon.Sizes)
        {
            AssertIcon(folder.File($"colonia-{size}.png"), size);
        }
    }

    // A square picture with rounded corners: clear in the corner, solid in the middle.
    private static void AssertIcon(string path, int size)
    {
        // The image lives in native memory that the garbage collector does not free, hence the
        // finally below.
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.Equal((size, size), (image.Width, image.Height));
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 2).A);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // How a launcher reads an Exec value that is one quoted argument: string escapes, then the quoting, then %%.
    private static string LauncherReading(string exec)
    {
        // Doubled backslashes are halved from left to right, so \\$ becomes \$ and four
        // backslashes become two.
        var value = exec.Replace("\\\\", "\\", StringComparison.Ordinal);
        Assert.True(value.Length >= 2 && value[0] == '"' && value[^1] == '"', $"not one quoted argument: {exec}");
        var argument = new StringBuilder();
        // Starts after the opening quote and stops before the closing one.
        for (var i = 1; i < value.Length - 1; i++)
        {
            if (value[i] == '\\')
            {
                // Steps over the backslash so that the character after it is appended as it
                // stands: \$ gives a dollar sign, \\ a single backslash.
                i++;
            }
            else if (value[i] == '"')
            {
                Assert.Fail($"an unescaped quote inside the argument: {exec}");
            }
            argument.Append(value[i]);
        }
        return argument.ToString().Replace("%%", "%", StringComparison.Ordinal);
    }
}
