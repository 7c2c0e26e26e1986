/*
 * Checks the parser that splits text with colour tags into single-coloured runs, and the Text
 * component that caches those runs. RichText.Parse fills a list given by the caller and returns
 * the number of lines. The tests compare runs as short strings, so line, colour and text are
 * checked together.
 */
using Colonia.Platform.Rendering;
using Colonia.Platform.UI;

namespace Colonia.Platform.Tests.UI;

public class RichTextTests
{
    /// <summary>Each expected run is "line|#RRGGBBAA|text"; the base colour is white.</summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "plain", ["0|#FFFFFFFF|plain"] },
        { "", [] },
        { "a <color=#FF0000>red</color> b", ["0|#FFFFFFFF|a ", "0|#FF0000FF|red", "0|#FFFFFFFF| b"] },
        { "<color=#00FF0080>half</color>", ["0|#00FF0080|half"] },
        { "<color=\"#0000FF\">q</color>", ["0|#0000FFFF|q"] },
        { "<color=#FF0000>r<color=#00FF00>g</color>r</color>w", ["0|#FF0000FF|r", "0|#00FF00FF|g", "0|#FF0000FF|r", "0|#FFFFFFFF|w"] },
        { "<color=#FF0000>a</color><color=#0000FF>b</color>", ["0|#FF0000FF|a", "0|#0000FFFF|b"] },
        { "<color=#FF0000>a</color><color=#FF0000>b</color>", ["0|#FF0000FF|ab"] },
        { "<color=#FF0000>unclosed", ["0|#FF0000FF|unclosed"] },
        { "stray</color>", ["0|#FFFFFFFF|stray</color>"] },
        { "<color=#GG0000>x</color>", ["0|#FFFFFFFF|<color=#GG0000>x</color>"] },
        { "<color=red>x</color>", ["0|#FFFFFFFF|<color=red>x</color>"] },
        { "<color=#FF0000 x", ["0|#FFFFFFFF|<color=#FF0000 x"] },
        { "<b>bold</b> 1<2", ["0|#FFFFFFFF|<b>bold</b> 1<2"] },
        { "<color=#FF0000>one\ntwo</color>\n\nend", ["0|#FF0000FF|one", "1|#FF0000FF|two", "3|#FFFFFFFF|end"] },
        { "金币 <color=#FFD700>+100</color>", ["0|#FFFFFFFF|金币 ", "0|#FFD700FF|+100"] },
    };

    /// <summary>
    /// The cases fix these rules: an inner colour gives way to the outer one when closed,
    /// neighbouring runs of one colour merge, an unclosed tag lasts to the end, and malformed,
    /// stray or unknown tags stay as visible text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ColourTagsSplitTextIntoRuns(string text, string[] expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, Color.White, runs);

        // Alpha is appended by hand as two hex digits, so a tag ending in 80 must come back as 80.
        // Blank lines give no run but still raise the line number of the next one.
        Assert.Equal(expected, runs.Select(r => $"{r.Line}|{r.Color.ToHex()}{(int)MathF.Round(r.Color.A * 255):X2}|{r.Text}"));
    }

    /// <summary>
    /// The count is the number of line breaks plus one, so empty text is one line although it
    /// yields no runs.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("a", 1)]
    [InlineData("a\n", 2)]
    [InlineData("<color=#FF0000>a\n\nb</color>", 3)]
    public void LineCountsIncludeEmptyLines(string text, int lines) =>
        Assert.Equal(lines, RichText.Parse(text, Color.White, []));

    [Fact]
    public void StrippingTagsKeepsTheShownCharacters() =>
        Assert.Equal("a red\n<b>b", RichText.StripTags("a <color=#FF0000>red</color>\n<b>b"));

    [Fact]
    public void ATextReparsesOnlyWhenItChanges()
    {
        var ui = new UIFixture();
        var text = RectTransform.Create("Label", ui.Canvas.Transform).SceneObject.AddComponent<Text>();
        text.Content = "<color=#FF0000>12</color>/20";
        var first = text.Runs;
        var firstRun = first[0];

        // The same list and the same string instance must come back, so reading Runs repeatedly
        // does not parse again.
        Assert.Same(first, text.Runs);
        Assert.Same(firstRun.Text, text.Runs[0].Text);
        // Changing this flag has to drop the cached runs; the tags then show as ordinary text in a
        // single run.
        text.RichText = false;
        Assert.Equal("<color=#FF0000>12</color>/20", Assert.Single(text.Runs).Text);
        text.RichText = true;
        text.Color = Color.Black;
        Assert.Equal(["12", "/20"], text.Runs.Select(r => r.Text));
        // Only the untagged run follows the base colour, so the second run is checked.
        Assert.Equal(Color.Black, text.Runs[1].Color);
    }
}
