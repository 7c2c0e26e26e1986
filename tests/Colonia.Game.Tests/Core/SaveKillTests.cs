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
        var newest = 0;
        for (var round = 0; round < rounds; round++)
        {
            var last = KillWhileSaving(random);

            var main = Read(path);
            newest += main == last + 1 ? 1 : 0;
            Assert.InRange(main, last, last + 1);
            Assert.InRange(Read(SaveFile.BackupPath(path)), last - 1, main - 1);
            Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
        }
        output.WriteLine($"{rounds} kills: the save held the last reported save {rounds - newest} times, one completed but not yet reported {newest} times; the backup always read");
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
        var saves = 1 + random.Next(3);
        var last = 0;
        for (var i = 0; i < saves; i++)
        {
            var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the child stopped: " + child.StandardError.ReadToEnd());
            last = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        }
        var pause = Stopwatch.StartNew();
        var wait = random.NextDouble() * 4.0;
        while (pause.Elapsed.TotalMilliseconds < wait)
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
