/*
 * Times two parts of the UI's work on one scene: handling a moving pointer and gathering the
 * elements to draw. Setup builds 60 rows, each with a background image, a button, an icon and a
 * label, and presses the pointer once. The benchmarks call the event system directly instead of
 * stepping the runtime, which keeps the rest of a frame out of the numbers.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Benchmarks;

/// <summary>The UI's share of a frame: hit-testing a busy heads-up display, and the renderer's draw-list walk.</summary>
[MemoryDiagnoser]
public class UIFrameBenchmark
{
    private readonly List<UIElement> drawList = [];
    private GameRuntime runtime = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory("colonia-bench-").FullName });
        runtime.LoadScene("HUD", scene =>
        {
            var canvas = Canvas.Create("Canvas", scene);
            for (var i = 0; i < 60; i++)
            {
                var anchor = new Vector2(i % 2, 1);
                var row = RectTransform.Create($"Row{i}", canvas.Transform);
                row.SetAnchors(anchor, anchor);
                row.Pivot = anchor;
                row.SizeDelta = new Vector2(240, 60);
                // Even rows are anchored at x = 0 and odd ones at x = 1, 70 units apart: row 5 is
                // the third on its side, at (-20, -160).
                row.AnchoredPosition = new Vector2(anchor.X == 0 ? 20 : -20, -20 - 70 * (i / 2));
                row.SceneObject.AddComponent<Image>().CornerRadius = 12;
                row.SceneObject.AddComponent<Button>();
                var icon = RectTransform.Create("Icon", row.Transform);
                icon.SceneObject.AddComponent<Image>().Kind = ImageKind.Icon;
                var label = RectTransform.Create("Label", row.Transform);
                label.SceneObject.AddComponent<Text>().Content = $"<color=#FFD700>{i}</color>/100";
            }
        });
        runtime.Input.PressPointer(new Vector2(100, 100));
    }

    [Benchmark]
    public void ProcessPointer()
    {
        frame++;
        // The steps of 1 and 7 wrap at different sizes, which spreads the pointer over the screen:
        // frame 200 is at (200, 680).
        runtime.Input.MovePointer(new Vector2(frame % 1280, frame * 7 % 720));
        runtime.EventSystem.Process(runtime.Input, runtime);
    }

    [Benchmark]
    public int CollectDrawList()
    {
        runtime.EventSystem.CollectDrawList(drawList);
        return drawList.Count;
    }
}
