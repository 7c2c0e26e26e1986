/*
 * Checks the analytics log on disk: one JSON object per line, buffered writes, a size limit with a
 * few old files kept, and retry after a failed write. Each test has its own temporary folder and a
 * clock moved by hand, so the flush interval passes without real waiting. Events go in through
 * SendDesignEvent and are checked by reading the files back, which works only after a flush, a
 * passed interval or the disposal of the service.
 */
using System.Text.Json;
using Colonia.Game.Services;

namespace Colonia.Game.Tests.Services;

public sealed class JsonLinesAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// A fixed offset of two hours makes the expected time independent of the machine's zone: 10:00
    /// UTC is written as 12:00 with +02:00.
    /// </summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");

    private readonly string folder = Directory.CreateTempSubdirectory("colonia-analytics-").FullName;
    private readonly ManualTimeProvider time = new(new DateTimeOffset(2024, 5, 1, 10, 0, 0, TimeSpan.Zero), Zone);

    /// <summary>
    /// Runs after the test method, whose using has by then disposed the service, so no later flush
    /// writes to the deleted folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, JsonLinesAnalyticsService.FileName);

    /// <summary>
    /// A file not yet created counts as no lines, so the checks for "nothing written" hold before
    /// the first flush.
    /// </summary>
    private string[] Lines(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    [Fact]
    public void EachEventIsOneJsonLine_WithItsValueOnlyWhenItHasOne_AndTheLocalTime()
    {
        // The block ends before the file is read, because disposing the service is what writes the
        // buffered events here.
        using (var service = new JsonLinesAnalyticsService(folder, time))
        {
            service.SendDesignEvent("GamePlayStarted");
            service.SendDesignEvent("Map-01:Unlock:Ground:Ground-1:0", 0f);
            service.SendDesignEvent("Playtime:3", 3f);
        }

        var lines = Lines(FilePath);
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("GamePlayStarted", first.RootElement.GetProperty("id").GetString());
        Assert.False(first.RootElement.TryGetProperty("value", out _));
        Assert.Equal("2024-05-01T12:00:00.000+02:00", first.RootElement.GetProperty("time").GetString());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Map-01:Unlock:Ground:Ground-1:0", second.RootElement.GetProperty("id").GetString());
        // A value of zero has to be written as 0; only an event sent without a value lacks the
        // property.
        Assert.Equal(0f, second.RootElement.GetProperty("value").GetSingle());
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal(3f, third.RootElement.GetProperty("value").GetSingle());
    }

    [Fact]
    public void EventsAreBuffered_AndWrittenWhenTheFlushIntervalPasses_OrOnFlush()
    {
        using var service = new JsonLinesAnalyticsService(folder, time, flushInterval: TimeSpan.FromSeconds(2));
        service.SendDesignEvent("a");
        service.SendDesignEvent("b");
        Assert.Empty(Lines(FilePath));

        // 1.9 seconds stay under the interval of 2; the further 0.1 reaches it, and both events
        // are written together.
        time.Advance(TimeSpan.FromSeconds(1.9));
        Assert.Empty(Lines(FilePath));
        time.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(2, Lines(FilePath).Length);

        service.SendDesignEvent("c");
        service.Flush();
        Assert.Equal(3, Lines(FilePath).Length);
        Assert.Equal(0, service.PendingCount);
    }

    [Fact]
    public void PastTheSizeLimit_TheFileIsMovedAside_AndANewOneStarts_KeepingAFewOldOnes()
    {
        // The limit is small enough for the 36 events, flushed in threes, to fill several files
        // and push the oldest out.
        using var service = new JsonLinesAnalyticsService(folder, time, maxFileBytes: 200);
        for (var batch = 0; batch < 12; batch++)
        {
            for (var i = 0; i < 3; i++)
            {
                service.SendDesignEvent($"event-{batch}-{i}", i);
            }
            service.Flush();
        }

        Assert.True(new FileInfo(FilePath).Length <= 200);
        var kept = Enumerable.Range(1, JsonLinesAnalyticsService.KeptOldFiles)
            .Select(i => Path.Combine(folder, JsonLinesAnalyticsService.OldFileName(i)))
            .ToArray();
        Assert.All(kept, path => Assert.True(File.Exists(path), path));
        Assert.False(File.Exists(Path.Combine(folder, JsonLinesAnalyticsService.OldFileName(JsonLinesAnalyticsService.KeptOldFiles + 1))));

        // Oldest file first: together they hold an unbroken run of the latest events.
        var keptIds = kept.Reverse().Append(FilePath).SelectMany(Lines)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("id").GetString()!)
            .ToArray();
        var sent = Enumerable.Range(0, 12).SelectMany(b => Enumerable.Range(0, 3).Select(i => $"event-{b}-{i}")).ToArray();
        // At least 4 ids means that more than the last batch of three survived; at most 35 of the
        // 36 means that old events were really dropped.
        Assert.InRange(keptIds.Length, 4, sent.Length - 1);
        Assert.Equal(sent.TakeLast(keptIds.Length), keptIds);
    }

    [Fact]
    public void AnEventThatCannotBeWritten_IsKeptAndWrittenOnceTheFolderIsBack()
    {
        var gone = Path.Combine(folder, "blocked");
        // A plain file at the folder's path makes the write fail. Once it is deleted, the service
        // has to create the folder itself, as the test does not.
        File.WriteAllText(gone, "a file where the folder should be");
        using var service = new JsonLinesAnalyticsService(gone, time);
        service.SendDesignEvent("kept");
        service.Flush();
        Assert.Equal(1, service.PendingCount);

        File.Delete(gone);
        service.Flush();
        Assert.Equal(["kept"], Lines(Path.Combine(gone, JsonLinesAnalyticsService.FileName)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("id").GetString()));
    }
}
