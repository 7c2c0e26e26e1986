using BenchmarkDotNet.Attributes;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Benchmarks.UI;

/// <summary>
/// A text set every frame from the string tables, as the ad card's countdown is: the formatted number comes from
/// the table's cache, so a frame allocates nothing, against building the string anew each frame.
/// </summary>
[MemoryDiagnoser]
public class LocalTextBenchmark
{
    private Text text = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory("colonia-bench-").FullName });
        runtime.LoadScene("Texts", scene =>
        {
            var canvas = Canvas.Create("Canvas", scene);
            text = RectTransform.Create("Countdown", canvas.Transform).SceneObject.AddComponent<Text>();
        });
        GameLanguage.Select(GameLanguage.Chinese);
    }

    /// <summary>A second's worth of frames counting down through ten numbers.</summary>
    [Benchmark]
    public string CountdownFromTheTable()
    {
        frame++;
        LocalText.Show(text, TextKeys.AdRewardIn, frame / 60 % 10);
        return text.Content;
    }

    [Benchmark(Baseline = true)]
    public string CountdownBuiltEachFrame()
    {
        frame++;
        text.Content = (frame / 60 % 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " 秒后发放奖励";
        return text.Content;
    }
}
