using System.Numerics;
using Colonia.Platform.UI;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Places the coloured runs of a UI text in its rectangle: lines one font size apart, each line aligned as a
/// whole, runs following each other, every glyph on whole pixels so small text stays sharp.
/// </summary>
public sealed class UiTextLayout(GameFont font)
{
    private float[] lineWidths = new float[8];

    /// <summary>Draws the text; <paramref name="greyedFade"/> set draws it in the disabled look, that much faded.</summary>
    public void Draw(Text text, Rect rect, float? greyedFade)
    {
        var size = MathF.Round(text.FontSizePixels);
        if (size < 4f)
        {
            return;
        }
        var runs = text.Runs;
        var lines = text.LineCount;
        if (lineWidths.Length < lines)
        {
            lineWidths = new float[lines * 2];
        }
        Array.Clear(lineWidths, 0, lines);
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (lineWidths[run.Line] > 0f)
            {
                lineWidths[run.Line] += GameFont.Spacing(size);
            }
            lineWidths[run.Line] += font.Measure(run.Text, size).X;
        }

        var (horizontal, vertical) = Split(text.Alignment);
        var top = rect.Y + vertical * (rect.Height - lines * size);
        var line = -1;
        var x = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Line != line)
            {
                line = run.Line;
                x = rect.X + horizontal * (rect.Width - lineWidths[line]);
            }
            var color = greyedFade is { } fade ? UiTint.Greyed(run.Color, fade) : run.Color;
            var at = new Vector2(MathF.Round(x), MathF.Round(top + line * size));
            font.Draw(run.Text, at, size, color.ToRaylib());
            x += font.Measure(run.Text, size).X + GameFont.Spacing(size);
        }
    }

    /// <summary>0, ½ or 1 of the free space goes before the text, across and down.</summary>
    private static (float Horizontal, float Vertical) Split(TextAlignment alignment)
    {
        var index = (int)alignment;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
