using Xunit.Abstractions;
using System.Diagnostics;
using Colonia.Game.Core;

namespace Colonia.Game.Tests.Core;

/// <summary>A child process that saves again and again, killed at random moments (fixed seed).</summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // COLONIA_KILL_ROUNDS sets how many kills; the suite's few keep it quick.
    [Fact]
    public void AKillAtAnyMomentOfASave_LeavesTheLastOrThePreviousSave_AndAReadableBackup()
    {
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("COLONIA_KILL_ROUNDS"), out var n) ? n : 8;
        var random = new Random(14);
        var path = Path.Combine(folder, "GameData-1.0.0.dat");
        var (newest, same) = (0, 0);
        for (var round = 0; round < rounds; round++)
        {
            var last = KillWhileSaving(random);

            var main = Read(path);
            newest += main == last + 1 ? 1 : 0;
            same += Read(SaveFile.BackupPath(path)) == main ? 1 : 0;
            Assert.InRange(main, last, last + 1);
            // A kill between linking the backup and renaming the new file leaves both holding the last save.
            Assert.InRange(Read(SaveFile.BackupPath(path)), last - 1, main);
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
        }
        output.WriteLine($"{rounds} kills: the save held the last reported save {rounds - newest} times, one completed but not yet reported {newest} times; the backup always read, {same} times the same save as the file");
        Assert.True(Read(path) >= rounds, "the child saved too little to be killed within saves");
    }

    /// <summary>Starts the child, lets it save a few times, kills it a random moment after a save; returns the last save it reported.</summary>
    private int KillWhileSaving(Random random)
    {
        var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Colonia.SaveLoop.dll"), folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(info)!;
        // Two saves at least, to time one; then the kill falls anywhere within the next.
        var saves = 2 + random.Next(3);
        var last = 0;
        var between = Stopwatch.StartNew();
        var interval = TimeSpan.Zero;
        for (var i = 0; i < saves; i++)
        {
            var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the child stopped: " + child.StandardError.ReadToEnd());
            last = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            interval = between.Elapsed;
            between.Restart();
        }
        var wait = interval * random.NextDouble();
        var pause = Stopwatch.StartNew();
        while (pause.Elapsed < wait)
        {
            Thread.SpinWait(50);
        }
        child.Kill();
        child.WaitForExit(10_000);
        // Lines the child wrote before it died count as reported too.
        while (child.StandardOutput.ReadLine() is { } more)
        {
            last = int.Parse(more, System.Globalization.CultureInfo.InvariantCulture);
        }
        return last;
    }

    private static int Read(string path) => SaveFileFormat.Read(File.ReadAllBytes(path)).collectedLevelStones;
}
