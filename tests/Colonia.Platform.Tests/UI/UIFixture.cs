/*
 * Drives UI tests without a window: the constructor builds a runtime, a headless host and a scene
 * holding one canvas. Tests add boxes or buttons through the static helpers, then call Press and
 * Release, which each feed the runtime's input and step the host one frame.
 */
using System.Numerics;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Platform.Tests.UI;

/// <summary>A runtime with one 1920×1080 reference canvas in a code-built scene.</summary>
internal sealed class UIFixture
{
    public UIFixture(int width = 1280, int height = 720)
    {
        // A fresh temporary folder per fixture keeps data written by one test out of another.
        Runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        Runtime.SetScreenSize(width, height);
        Host = new HeadlessHost(Runtime);
        // Scene and Canvas are null until this callback runs.
        Runtime.LoadScene("UI", scene =>
        {
            Scene = scene;
            Canvas = Canvas.Create("Canvas", scene);
        });
    }

    public GameRuntime Runtime { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        // Equal anchors pin the box to one point, so SizeDelta is its full size; with the pivot
        // there too, anchor (0.5, 0.5) and position zero centre it on its parent.
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static (Button Button, List<Button> Clicks) ClickableButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Box(name, parent, anchor, position, size);
        rect.SceneObject.AddComponent<Image>();
        var button = rect.SceneObject.AddComponent<Button>();
        var clicks = new List<Button>();
        // The list gains one entry per Clicked event, so its count shows repeated clicks.
        button.Clicked += clicks.Add;
        return (button, clicks);
    }

    public void Press(Vector2 point)
    {
        Runtime.Input.PressPointer(point);
        Host.StepFrames(1);
    }

    public void Release(Vector2 point)
    {
        Runtime.Input.ReleasePointer(point);
        Host.StepFrames(1);
    }
}
