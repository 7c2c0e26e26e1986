/*
 * Covers what the program keeps in a data folder: the lock that admits one game at a time, the
 * save, and the log. The lock is tried first within this process and then with two child processes
 * racing for one folder over several rounds. The log test writes through the shared Log class
 * while ProgramLog is started, and disposes it before reading the files back.
 */
using Xunit.Abstractions;
using Colonia.Desktop.Hosting;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;

namespace Colonia.Desktop.Tests.Hosting;

/// <summary>One game per data folder, and the log the program keeps there.</summary>
[Collection(StaticStateCollection.Name)]
public class DataFolderTests(ITestOutputHelper output)
{
    [Fact]
    public void The_folder_lock_is_held_by_one_holder_at_a_time()
    {
        using var data = new TempFolder();
        // The block form matters: the lock is released at its closing brace, before the third
        // attempt below.
        using (var first = DataFolderLock.TryAcquire(data.Path))
        {
            Assert.True(first!.IsHeld);
            // A refused attempt returns null rather than throwing, even when the holder is in the
            // same process.
            Assert.Null(DataFolderLock.TryAcquire(data.Path));
        }
        using var again = DataFolderLock.TryAcquire(data.Path);
        Assert.True(again!.IsHeld);
    }

    // Both start together on one folder, again and again: one is refused unless the other had already quit.
    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_exits_1_and_the_save_stays_readable()
    {
        // Three rounds unless the environment variable gives another number. It has to be at least
        // 1, because the last assertion needs a refusal.
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("COLONIA_TWO_GAME_ROUNDS"), out var n) ? n : 3;
        using var data = new TempFolder();
        var refused = 0;
        for (var round = 0; round < rounds; round++)
        {
            // Both children are started before either is waited for, and 400 frames give them time
            // to overlap. The folder is kept between rounds, so later rounds also load an existing
            // save.
            using var first = ColoniaProcess.Start("--headless", "--frames", "400", "--data-dir", data.Path);
            using var second = ColoniaProcess.Start("--headless", "--frames", "400", "--data-dir", data.Path);
            var results = new[] { first.WaitForExit(TimeSpan.FromSeconds(60)), second.WaitForExit(TimeSpan.FromSeconds(60)) };

            var losers = results.Where(r => r.ExitCode != 0).ToList();
            // No loser is allowed, since one game may have quit before the other asked for the
            // lock; two losers would mean that neither could play.
            Assert.True(losers.Count <= 1, string.Join("\n", results.Select(r => r.Error)));
            foreach (var loser in losers)
            {
                Assert.Equal(DesktopHost.DataFolderError, loser.ExitCode);
                Assert.Matches("^colonia: the game is already running with the data folder .+\n$", loser.Error.ReplaceLineEndings("\n"));
                refused++;
            }
            var save = Assert.Single(Directory.GetFiles(data.Path, "GameData-*.dat"));
            // Neither a save set aside as unreadable nor a half-finished temporary file may
            // remain.
            Assert.Empty(Directory.GetFiles(data.Path, "*.unreadable-*"));
            Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
            // The results are dropped; the test relies on an exception for a damaged save or a
            // missing backup.
            Colonia.Game.Core.SaveFileFormat.Read(File.ReadAllBytes(save));
            Colonia.Game.Core.SaveFileFormat.Read(File.ReadAllBytes(save + ".bak"));
        }
        output.WriteLine($"{rounds} rounds: the second game refused in {refused}, the two ran one after the other in {rounds - refused}; no unreadable save");
        // Without a single refusal the rounds would have proved nothing about the lock.
        Assert.True(refused > 0, "the two games never overlapped");
    }

    [Fact]
    public void Warnings_go_to_standard_error_and_every_line_to_the_log_file_which_is_rotated()
    {
        using var data = new TempFolder();
        var error = new StringWriter();
        using (ProgramLog.Start(data.Path, error))
        {
            Log.Info("started");
            Log.Error("could not be saved");
        }
        // Only the error reaches the error writer; the Info line must be absent from it.
        Assert.Equal("Error: could not be saved" + Environment.NewLine, error.ToString());
        var lines = File.ReadAllLines(data.File(ProgramLog.FileName));
        Assert.EndsWith("Info: started", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("Error: could not be saved", lines[1], StringComparison.Ordinal);

        var filler = new string('x', 1000);
        using (ProgramLog.Start(data.Path, TextWriter.Null))
        {
            // Ten lines beyond the limit divided by 1000 make the total pass MaxBytes by more than
            // 9,000 characters, so a rotation has to happen.
            for (var i = 0; i < ProgramLog.MaxBytes / filler.Length + 10; i++)
            {
                Log.Info(filler);
            }
        }
        // The old log may exceed the limit by no more than about two lines, and the fresh one must
        // hold the remaining few.
        Assert.InRange(new FileInfo(data.File(ProgramLog.FileName + ".1")).Length, ProgramLog.MaxBytes, ProgramLog.MaxBytes + 2 * filler.Length);
        Assert.InRange(new FileInfo(data.File(ProgramLog.FileName)).Length, 1, ProgramLog.MaxBytes / 2);
    }
}
