/*
 * Checks which addresses are handed to the desktop's opener command and what is logged when none
 * is opened. FakeOpener puts a shell script in a temporary folder under the command's name, and
 * the script writes its arguments to the file at Received. Warnings are gathered through the
 * Log.Written event for the whole life of each test instance.
 */
using Colonia.Desktop.Services;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Runtime;

namespace Colonia.Desktop.Tests.Services;

[Collection(StaticStateCollection.Name)]
public sealed class SystemBrowserTests : IDisposable
{
    private readonly TempFolder bin = new();
    private readonly List<string> warnings = [];

    public SystemBrowserTests() => Log.Written += OnLog;

    public void Dispose()
    {
        // Log.Written is static and would hold on to this instance, so without this step its
        // handler would go on receiving messages from later tests.
        Log.Written -= OnLog;
        bin.Dispose();
    }

    private string Received => Path.Combine(bin.Path, "received.txt");

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            warnings.Add(message);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private SystemBrowser FakeOpener()
    {
        var script = Path.Combine(bin.Path, SystemBrowser.FreedesktopCommand);
        // The rename at the end makes the file appear only when fully written, so the polling test
        // cannot read half of it.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{Received}.part' && mv '{Received}.part' '{Received}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return SystemBrowser.Find(SystemBrowser.FreedesktopCommand, $"/nonexistent{Path.PathSeparator}{bin.Path}");
    }

    // xdg-open is the freedesktop command: this runs where such desktops are.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_web_page_reaches_xdg_open_as_one_argument()
    {
        var browser = FakeOpener();

        Assert.True(browser.TryOpen("https://example.org/colonia/privacy?lang=zh-Hans&x=$(id)"));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(Received) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }
        // A single line shows that & and $(id) reached the command as plain text, without a shell
        // splitting or expanding them.
        Assert.Equal(["https://example.org/colonia/privacy?lang=zh-Hans&x=$(id)"], File.ReadAllLines(Received));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "not a web address")]
    [InlineData("javascript:alert(1)", "not a web address")]
    [InlineData("privacy", "not a web address")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void What_is_no_web_page_is_refused_in_one_line_and_nothing_is_started(string url, string said)
    {
        var browser = FakeOpener();

        Assert.False(browser.TryOpen(url));

        // A started script would write its file a moment later, so the test waits before
        // concluding that nothing ran.
        Thread.Sleep(200);
        Assert.False(File.Exists(Received));
        Assert.Contains(said, Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_browser_command_the_log_names_the_page_to_open_by_hand()
    {
        // FakeOpener is not called here, so the folder is empty and the search finds no command.
        // Find still returns a browser, whose TryOpen reports failure.
        var browser = SystemBrowser.Find(SystemBrowser.FreedesktopCommand, bin.Path);

        Assert.False(browser.TryOpen("https://example.org/colonia/privacy"));

        var warning = Assert.Single(warnings);
        Assert.Contains(SystemBrowser.FreedesktopCommand, warning, StringComparison.Ordinal);
        Assert.Contains("https://example.org/colonia/privacy", warning, StringComparison.Ordinal);
    }
}
