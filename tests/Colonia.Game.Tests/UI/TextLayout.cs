using System.Text.RegularExpressions;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

/// <summary>
/// Checks texts as a screenshot would show them, on the screen rectangles the renderer draws into: inside the
/// window, tall and wide enough for what they say, readable, clear of each other, and in words from the string
/// tables (a text of numbers alone needs none).
/// </summary>
internal static partial class TextLayout
{
    // Latin glyphs of the shipped font are at most this wide, in font sizes; Chinese ones a whole size.
    private const float LatinWidth = 0.6f;
    private const float SmallestReadablePixels = 16f;

    public static List<Text> VisibleTexts(SceneObject root) =>
        root.GetComponentsInChildren<Text>().FindAll(t => t.IsActiveAndEnabled && t.Content.Length > 0);

    public static void AssertLaidOut(string where, List<Text> texts, int width, int height)
    {
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var rect = text.RectTransform.GetScreenRect();
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                $"{where}: '{text.Content}' at {rect} leaves the {width} × {height} window.");
            Assert.True(text.FontSizePixels * text.LineCount <= rect.Height + 0.5f, $"{where}: '{text.Content}' is taller than its {rect}.");
            var widest = text.Content.Split('\n').Max(Ems);
            Assert.True(widest * text.FontSizePixels <= rect.Width, $"{where}: '{text.Content}' is wider than its {rect}.");
            Assert.True(text.FontSizePixels >= SmallestReadablePixels * MathF.Min(1f, height / 720f), $"{where}: '{text.Content}' is too small to read.");
            Assert.True(text.GetComponent<LocalText>() is not null || !Tags().Replace(text.Content, string.Empty).Any(char.IsLetter),
                $"{where}: '{text.Content}' is not from the string tables.");
        }
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var a = texts[i].RectTransform.GetScreenRect();
                var b = texts[j].RectTransform.GetScreenRect();
                var overlapX = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
                var overlapY = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
                Assert.False(overlapX > 0.01f && overlapY > 0.01f, $"{where}: '{texts[i].Content}' {a} overlaps '{texts[j].Content}' {b}.");
            }
        }
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    private static float Ems(string line) => Tags().Replace(line, string.Empty).Sum(c => c >= '\u2E80' ? 1f : LatinWidth);
}
