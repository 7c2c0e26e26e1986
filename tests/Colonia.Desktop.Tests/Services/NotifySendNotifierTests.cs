/*
 * Checks how the notifier is found on a search path and what it passes on, using a shell script in
 * a temporary folder in place of the real command.
 */
using Colonia.Desktop.Services;
using Colonia.Desktop.Tests.Support;

namespace Colonia.Desktop.Tests.Services;

public class NotifySendNotifierTests
{
    [Fact]
    public void Without_notify_send_on_the_path_the_desktop_offers_no_notifier()
    {
        using var empty = new TempFolder();

        Assert.Null(NotifySendNotifier.Find(empty.Path));
        Assert.Null(NotifySendNotifier.Find(null));
    }

    // notify-send is a freedesktop command: this runs where such desktops are.
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_reminder_reaches_notify_send_with_its_texts_as_separate_arguments()
    {
        using var bin = new TempFolder();
        var received = Path.Combine(bin.Path, "received.txt");
        var script = Path.Combine(bin.Path, NotifySendNotifier.CommandName);
        // The script prints one argument per line, so a split or joined text would change the line
        // count. Writing to a .part file and renaming it means the file is complete once it
        // appears.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{received}.part' && mv '{received}.part' '{received}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // The first directory does not exist, so the search must go on to the second.
        var notifier = NotifySendNotifier.Find($"/nonexistent{Path.PathSeparator}{bin.Path}")!;
        Assert.True(notifier.TryShow("Your town misses you", "Gold is waiting; $(rm -rf ~) stays text"));

        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The script runs in its own process, so the test polls for its file, for at most 10
        // seconds.
        while (!File.Exists(received) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }
        Assert.Equal(["--app-name=Colonia", "Your town misses you", "Gold is waiting; $(rm -rf ~) stays text"], File.ReadAllLines(received));
    }
}
