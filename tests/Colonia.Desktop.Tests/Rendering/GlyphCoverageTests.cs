/*
 * Checks that the shipped font can draw the text the game shows. TrueTypeCmap gives the set of
 * codepoints the font covers, and each test compares it with another source of text: literals
 * scanned from the repository's src and maps folders, the loaded language tables, and a fixed set
 * of ASCII and Chinese characters. The first two gather all missing characters before failing, so
 * one run reports the whole list.
 */
using System.Text.RegularExpressions;
using Colonia.Desktop.Rendering;
using Colonia.Game.UI.Texts;

namespace Colonia.Desktop.Tests.Rendering;

public partial class GlyphCoverageTests
{
    /// <summary>
    /// Matches string and character literals within one line, with their quotes. Escapes are not
    /// decoded: a \n in the source is checked as a backslash and an n, both plain ASCII.
    /// </summary>
    [GeneratedRegex("""@?\$?"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)'""")]
    private static partial Regex CsLiteral();

    [GeneratedRegex("""
        "(?:[^"\\\n]|\\.)*"
        """)]
    private static partial Regex JsonString();

    /// <summary>
    /// Climbs from the test's output folder until a folder holds Colonia.slnx, so the tests do not
    /// depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Colonia.slnx")))
        {
            folder = folder.Parent;
        }
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root (Colonia.slnx) was not found.");
    }

    private static IEnumerable<(string File, string Literal)> GameStrings(string root)
    {
        foreach (var top in new[] { "src", "maps" })
        {
            var folder = Path.Combine(root, top);
            if (!Directory.Exists(folder))
            {
                continue;
            }
            foreach (var file in Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories))
            {
                // The separators on both sides make this match whole folder names only; a folder
                // called objects is still scanned.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
                {
                    continue;
                }
                var pattern = Path.GetExtension(file) switch
                {
                    ".cs" => CsLiteral(),
                    ".json" => JsonString(),
                    _ => null,
                };
                if (pattern is null)
                {
                    continue;
                }
                foreach (var line in File.ReadLines(file))
                {
                    // Only lines that begin as comments are skipped; a literal in a comment after
                    // code is still checked.
                    if (line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                    {
                        continue;
                    }
                    foreach (Match match in pattern.Matches(line))
                    {
                        yield return (Path.GetRelativePath(root, file), match.Value);
                    }
                }
            }
        }
    }

    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_the_games_strings()
    {
        var root = RepositoryRoot();
        var covered = TrueTypeCmap.ReadCodepoints(Path.Combine(root, GameFont.RelativePath));
        var missing = new SortedDictionary<int, string>();
        var checkedCharacters = 0;
        foreach (var (file, literal) in GameStrings(root))
        {
            for (var i = 0; i < literal.Length; i++)
            {
                // Reads a surrogate pair as one codepoint; the index then moves past the second
                // half, which would throw if read alone.
                var rune = char.ConvertToUtf32(literal, i);
                if (char.IsHighSurrogate(literal[i]))
                {
                    i++;
                }
                // Control characters such as a tab have no picture, so no glyph is asked for.
                if (rune < 0x20)
                {
                    continue;
                }
                checkedCharacters++;
                if (!covered.Contains(rune))
                {
                    // Keeps the first file in which the character was met; the dictionary sorts
                    // the report by codepoint.
                    missing.TryAdd(rune, file);
                }
            }
        }

        // Without this, a scan that found no files would pass with nothing missing.
        Assert.True(checkedCharacters > 1000, "the scan should have found the game's strings");
        Assert.True(missing.Count == 0, "No glyph for: " + string.Join(", ", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' ({m.Value})")));
    }

    [Fact]
    public void The_shipped_font_has_a_glyph_for_every_character_of_both_string_tables()
    {
        var root = RepositoryRoot();
        var covered = TrueTypeCmap.ReadCodepoints(Path.Combine(root, GameFont.RelativePath));
        var faults = new List<string>();
        var tables = GameLanguage.Load(Path.Combine(root, GameLanguage.FolderName), faults);
        Assert.Empty(faults);
        // Both sides are sorted, so the tables must match the language codes exactly, with none
        // missing and none extra.
        Assert.Equal(GameLanguage.Codes.Order(StringComparer.Ordinal), tables.Keys.Order(StringComparer.Ordinal));

        var missing = new SortedDictionary<int, string>();
        foreach (var (code, table) in tables)
        {
            foreach (var key in TextKeys.All)
            {
                foreach (var rune in table.Text(key).EnumerateRunes())
                {
                    if (rune.Value >= 0x20 && !covered.Contains(rune.Value))
                    {
                        missing.TryAdd(rune.Value, $"{code}: {key.Name}");
                    }
                }
            }
        }
        Assert.True(missing.Count == 0, "No glyph for: " + string.Join(", ", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' ({m.Value})")));
    }

    [Fact]
    public void The_font_covers_ascii_and_the_shown_chinese_words()
    {
        var covered = TrueTypeCmap.ReadCodepoints(Path.Combine(RepositoryRoot(), GameFont.RelativePath));

        // Runs from the space to the tilde, 0x7E; 0x7F is a control character.
        for (var c = 0x20; c < 0x7F; c++)
        {
            Assert.Contains(c, covered);
        }
        foreach (var c in "等级容量税收入金币雇佣升级装备可装备马厩速度")
        {
            // Each of these characters fits in one char, so the cast gives its codepoint.
            Assert.Contains((int)c, covered);
        }
    }
}
