using System.Text;
using Colonia.Platform.Rendering;

namespace Colonia.Platform.UI;

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> tags (also #RRGGBBAA, optionally quoted) into
/// coloured runs, one line at a time. Tags nest; an unclosed tag colours the rest of the text. Anything
/// else that looks like a tag (other tags, bad colours, a closing tag with nothing open) is shown literally,
/// so that a mistake in a text is visible on screen rather than silently lost.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="runs"/>; returns the number of lines.</summary>
    public static int Parse(string text, Color baseColor, List<TextRun> runs)
    {
        var colours = new List<Color>();
        var buffer = new StringBuilder();
        var current = baseColor;
        var runColor = baseColor;
        var line = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                if (TryReadOpenTag(text, i, out var colour, out var next))
                {
                    colours.Add(current);
                    current = colour;
                    i = next;
                    continue;
                }
                if (colours.Count > 0 && string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
                {
                    current = colours[^1];
                    colours.RemoveAt(colours.Count - 1);
                    i += CloseTag.Length;
                    continue;
                }
            }
            if (c == '\n')
            {
                Flush(buffer, runColor, line, runs);
                line++;
                i++;
                continue;
            }
            if (current != runColor)
            {
                Flush(buffer, runColor, line, runs);
                runColor = current;
            }
            buffer.Append(c);
            i++;
        }
        Flush(buffer, runColor, line, runs);
        return line + 1;
    }

    /// <summary>The text without its colour tags, lines joined by newlines.</summary>
    public static string StripTags(string text)
    {
        var runs = new List<TextRun>();
        var lines = Parse(text, Color.White, runs);
        var builder = new StringBuilder();
        var run = 0;
        for (var line = 0; line < lines; line++)
        {
            if (line > 0)
            {
                builder.Append('\n');
            }
            for (; run < runs.Count && runs[run].Line == line; run++)
            {
                builder.Append(runs[run].Text);
            }
        }
        return builder.ToString();
    }

    private static void Flush(StringBuilder buffer, Color color, int line, List<TextRun> runs)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        runs.Add(new TextRun(buffer.ToString(), color, line));
        buffer.Clear();
    }

    private static bool TryReadOpenTag(string text, int start, out Color colour, out int next)
    {
        colour = default;
        next = start;
        if (string.CompareOrdinal(text, start, OpenPrefix, 0, OpenPrefix.Length) != 0)
        {
            return false;
        }
        var valueStart = start + OpenPrefix.Length;
        var close = text.IndexOf('>', valueStart);
        if (close < 0)
        {
            return false;
        }
        var value = text.AsSpan(valueStart, close - valueStart);
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }
        if (value.Length is not (7 or 9) || value[0] != '#' || !IsHex(value[1..]) || !Color.TryParseHex(value, out colour))
        {
            return false;
        }
        next = close + 1;
        return true;
    }

    private static bool IsHex(ReadOnlySpan<char> digits)
    {
        foreach (var digit in digits)
        {
            if (!char.IsAsciiHexDigit(digit))
            {
                return false;
            }
        }
        return true;
    }
}
