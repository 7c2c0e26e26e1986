/*
 * Checks how preferences reach the disk and what happens to a settings file that cannot be fully
 * read. Each test works in a new temporary folder and opens a second store on the same path to see
 * what was really written, apart from the values the first store holds in memory. Tests with a
 * runtime let its frames and its quitting do the writing; the others use a store directly and
 * flush it themselves. Files with bad content must be kept under another name, never lost.
 */
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Storage;
using Colonia.Platform.Tests.Runtime;

namespace Colonia.Platform.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void ValuesSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var (runtime, host) = TestRuntime.Create(folder);
        runtime.Preferences.SetInt("CurrentMap", 2);
        runtime.Preferences.SetFloat("Zoom", 12.5f);
        runtime.Preferences.SetString("IntroValues", "[1,2]");
        // No flush is called: stepping a frame is what writes the changed values.
        host.StepFrames(1);

        var reopened = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
        Assert.Equal(2, reopened.GetInt("CurrentMap"));
        Assert.Equal(12.5f, reopened.GetFloat("Zoom"));
        Assert.Equal("[1,2]", reopened.GetString("IntroValues"));
        Assert.Equal(PreferenceKind.Float, reopened.KindOf("Zoom"));
        Assert.Null(reopened.KindOf("Missing"));
    }

    [Fact]
    public void WithAWallClockChangesReachTheDiskAtMostFourTimesAWallSecondAndAlwaysOnQuit()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var wall = new SteppedWallClock();
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder, WallClock = wall });
        var host = new HeadlessHost(runtime);
        // Opens a new store on each call so that the answer comes from the file; -1 would show
        // that the key was not there.
        int OnDisk() => new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName)).GetInt("Playtime", -1);

        runtime.Preferences.SetInt("Playtime", 1);
        host.StepFrames(1);
        // The first change is written in its own frame, without waiting for an interval to pass.
        Assert.Equal(1, OnDisk());

        // A fast-forward: many frames, each with a change, and no time on the wall.
        for (var frame = 2; frame <= 100; frame++)
        {
            runtime.Preferences.SetInt("Playtime", frame);
            host.StepFrames(1);
        }
        // The wall clock has not moved, so 99 further changes are still only in memory.
        Assert.Equal(1, OnDisk());
        wall.Advance(GameRuntime.PreferenceFlushInterval);
        host.StepFrames(1);
        // One write after the interval carries the latest value, so the values in between never
        // need a write of their own.
        Assert.Equal(100, OnDisk());

        runtime.Preferences.SetInt("Playtime", 101);
        host.StepFrames(1);
        Assert.Equal(100, OnDisk());
        runtime.Quit();
        // Quitting writes at once, although neither wall time nor another frame has passed since
        // the change.
        Assert.Equal(101, OnDisk());
    }

    [Fact]
    public void CorruptFileIsKeptAsideAndDefaultsAreUsed()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(folder, PreferenceStore.FileName);
        File.WriteAllText(path, "{ not json");
        using var log = new LogRecorder();

        var store = new PreferenceStore(path);

        Assert.Equal(5, store.GetInt("CurrentMap", 5));
        // The bad file is moved rather than copied, which leaves the path free for a new one.
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal("{ not json", File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Contains("unreadable") && l.Contains(aside));
    }

    [Fact]
    public void AKeyHoldsOneTypeAtATime()
    {
        var store = new PreferenceStore(Path.Combine(Directory.CreateTempSubdirectory().FullName, "p.json"));
        store.SetInt("K", 3);
        store.SetString("K", "text");
        Assert.Equal(PreferenceKind.String, store.KindOf("K"));
        // Storing the text removed the number under the same key, so the read falls back to the
        // default of 0.
        Assert.Equal(0, store.GetInt("K"));
    }

    // Each file holds the good values CurrentMap 2, Zoom 1.5 and UserID "u1" beside one value that cannot be used.
    [Theory]
    [InlineData("\"SoundOn\": \"on\"", "Ints", "Ints.SoundOn")]
    [InlineData("\"SoundOn\": true", "Ints", "Ints.SoundOn")]
    [InlineData("\"SoundOn\": null", "Ints", "Ints.SoundOn")]
    [InlineData("\"SoundOn\": 1.5", "Ints", "Ints.SoundOn")]
    [InlineData("\"SoundOn\": 1e10", "Ints", "Ints.SoundOn")]
    [InlineData("\"SoundOn\": [1]", "Ints", "Ints.SoundOn")]
    [InlineData("\"Scale\": 1e300", "Floats", "Floats.Scale")]
    [InlineData("\"Scale\": -1e300", "Floats", "Floats.Scale")]
    [InlineData("\"Scale\": \"big\"", "Floats", "Floats.Scale")]
    [InlineData("\"Name\": 7", "Strings", "Strings.Name")]
    [InlineData("\"Name\": {}", "Strings", "Strings.Name")]
    [InlineData("\"CurrentMap\": \"twice\"", "Strings", "Strings.CurrentMap")]
    public void AValueThatCannotBeUsed_IsDroppedAlone_TheFileKeptAside_AndTheRestWrittenBack(string entry, string section, string named)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(folder, PreferenceStore.FileName);
        var sections = new Dictionary<string, List<string>>
        {
            ["Ints"] = ["\"CurrentMap\": 2"],
            ["Floats"] = ["\"Zoom\": 1.5"],
            ["Strings"] = ["\"UserID\": \"u1\""],
        };
        // The bad entry joins the good one of its section, for example {"CurrentMap": 2,"SoundOn":
        // "on"} under Ints, which shows that its neighbour survives.
        sections[section].Add(entry);
        var text = "{" + string.Join(",", sections.Select(p => $"\"{p.Key}\": {{{string.Join(",", p.Value)}}}")) + "}";
        File.WriteAllText(path, text);
        using var log = new LogRecorder();

        var store = new PreferenceStore(path);
        // Dropping a value counts as a change, so this writes the repaired file. Otherwise the
        // reopened store would meet the same bad entry, set a second file aside and log a second
        // line, and the Single checks below would fail.
        store.FlushIfChanged();
        var reopened = new PreferenceStore(path);

        foreach (var read in new[] { store, reopened })
        {
            // In the case where CurrentMap also stands in Strings, the number in Ints stays and
            // the text is dropped.
            Assert.Equal(2, read.GetInt("CurrentMap"));
            Assert.Equal(1.5f, read.GetFloat("Zoom"));
            Assert.Equal("u1", read.GetString("UserID"));
            // Two of the three names were never in the file and the third, if the case uses one,
            // was dropped, so all must be absent.
            Assert.Equal(3, new[] { "SoundOn", "Scale", "Name" }.Count(k => !read.HasKey(k)));
        }
        var aside = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".repaired-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(named, Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("")]
    [InlineData("huge")]
    public void AFileThatIsNoSettingsObject_IsKeptAsideWhole(string text)
    {
        // Attribute arguments must be constants, so a marker word stands for the long text built
        // here. That text is valid JSON, and its one string alone has MaxFileBytes characters, so
        // only the size can be the reason for setting it aside.
        if (text == "huge")
        {
            text = $"{{ \"Strings\": {{ \"UserID\": \"{new string('u', PreferenceStore.MaxFileBytes)}\" }} }}";
        }
        var folder = Directory.CreateTempSubdirectory().FullName;
        var path = Path.Combine(folder, PreferenceStore.FileName);
        File.WriteAllText(path, text);

        var store = new PreferenceStore(path);

        Assert.False(store.HasKey("CurrentMap"));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".corrupt-*"))));
    }

    [Fact]
    public void ANumberThatJsonCannotHold_IsNotStored_AndTheFileStillWrites()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory().FullName, "p.json");
        var store = new PreferenceStore(path);
        store.SetFloat("Zoom", 2f);
        // The infinite value is ignored and the 2 stored before it stays; NaN under a new key
        // leaves that key absent.
        store.SetFloat("Zoom", float.PositiveInfinity);
        store.SetFloat("Other", float.NaN);

        // JSON has no form for infinity or NaN, so a stored one could spoil the write for all the
        // other values too.
        store.Flush();

        Assert.Equal(2f, new PreferenceStore(path).GetFloat("Zoom"));
        Assert.False(new PreferenceStore(path).HasKey("Other"));
    }
}
