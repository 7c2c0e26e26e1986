using Colonia.Platform.Hosting;
using Colonia.Platform.Storage;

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
        host.StepFrames(1);

        var reopened = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
        Assert.Equal(2, reopened.GetInt("CurrentMap"));
        Assert.Equal(12.5f, reopened.GetFloat("Zoom"));
        Assert.Equal("[1,2]", reopened.GetString("IntroValues"));
        Assert.Equal(PreferenceKind.Float, reopened.KindOf("Zoom"));
        Assert.Null(reopened.KindOf("Missing"));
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
        Assert.Equal(0, store.GetInt("K"));
    }
}
