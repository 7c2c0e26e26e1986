using Colonia.Platform.Rendering;

namespace Colonia.Platform.UI;

/// <summary>
/// A text in its rectangle. With rich text on, colour tags split it into coloured runs (see
/// <see cref="UI.RichText"/>); lines break only at newlines, and the text is never resized to fit.
/// </summary>
public sealed class Text : UIElement
{
    private readonly List<TextRun> runs = [];
    private string content = string.Empty;
    private bool richText = true;
    private string? parsedContent;
    private Color parsedColor;
    private bool parsedRich;
    private int lineCount = 1;

    public string Content
    {
        get => content;
        set => content = value ?? string.Empty;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool RichText
    {
        get => richText;
        set => richText = value;
    }

    /// <summary>The text as coloured runs, line by line; parsed again only after the text or colour changed.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Parse();
            return runs;
        }
    }

    public int LineCount
    {
        get
        {
            Parse();
            return lineCount;
        }
    }

    /// <summary>The font size in screen pixels at this element.</summary>
    public float FontSizePixels => FontSize * PixelScale;

    private void Parse()
    {
        var color = DisplayColor;
        if (ReferenceEquals(parsedContent, content) && parsedColor == color && parsedRich == richText)
        {
            return;
        }
        runs.Clear();
        if (richText)
        {
            lineCount = UI.RichText.Parse(content, color, runs);
        }
        else
        {
            var lines = content.Split('\n');
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].Length > 0)
                {
                    runs.Add(new TextRun(lines[i], color, i));
                }
            }
            lineCount = lines.Length;
        }
        parsedContent = content;
        parsedColor = color;
        parsedRich = richText;
    }
}
