/*
 * Guards the string tables from both ends: the shipped files must match the keys in TextKeys, and
 * a faulty file must be refused with a message a translator can act on. The faulty tables are made
 * by spoiling a fresh copy of the shipped English one and passing it as text to StringTable.Read,
 * which returns the table or null and adds its complaints to the list it is given. The remaining
 * tests pin the wording of the game's texts and the reuse of formatted strings.
 */
using System.Text.Json.Nodes;
using Colonia.Game.UI.Texts;

namespace Colonia.Game.Tests.UI.Texts;

public sealed class StringTableTests
{
    /// <summary>
    /// Parsed anew on each call, so one case's damage can't reach the next.
    /// </summary>
    private static JsonObject ShippedEnglish() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(GameLanguage.ShippedFolder, GameLanguage.FileName(GameLanguage.English))))!.AsObject();

    /// <summary>
    /// The path only names the file in the messages; the content comes from the json argument.
    /// </summary>
    private static (StringTable? Table, List<string> Faults) Read(string json)
    {
        var faults = new List<string>();
        return (StringTable.Read(GameLanguage.English, json, "lang/en.json", TextKeys.All, faults), faults);
    }

    [Fact]
    public void BothShippedTables_HoldEveryKeyOfTheGame_AndNoOther()
    {
        var faults = new List<string>();

        var tables = GameLanguage.Load(GameLanguage.ShippedFolder, faults);

        Assert.Empty(faults);
        Assert.Equal(GameLanguage.Codes.Order(StringComparer.Ordinal), tables.Keys.Order(StringComparer.Ordinal));
        // Two keys sharing a name would both be satisfied by a single entry in the files, so the
        // names are also checked for repeats.
        Assert.Equal(TextKeys.All.Count, TextKeys.All.Select(k => k.Name).Distinct().Count());
    }

    [Fact]
    public void EveryKey_IsShownSomewhereInTheGame()
    {
        // The tests run from a build output folder, so the search climbs from there until it meets
        // the folder with Colonia.slnx. Past the root of the drive the parent is null, and the
        // assertion below reports it.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Colonia.slnx")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        // TextKeys.cs itself is left out, as are the obj folders, whose generated code doesn't
        // count as a use.
        var code = string.Join('\n', Directory.EnumerateFiles(Path.Combine(folder.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != nameof(TextKeys) + ".cs" && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(File.ReadAllText));

        // The search is for the written form TextKeys.Name in the source. A key reached in another
        // way, such as through a static using, would be reported as unused.
        var unused = typeof(TextKeys).GetFields().Where(f => f.FieldType == typeof(TextKey))
            .Where(f => !code.Contains($"{nameof(TextKeys)}.{f.Name}", StringComparison.Ordinal)).Select(f => f.Name);

        Assert.Empty(unused);
    }

    /// <summary>
    /// The number is passed on only for keys that take one; the rows with 0 are plain texts. In the
    /// gain text only the first number is filled in, while the 5 of the speed is part of the
    /// wording, with the percent sign on a different side in each language.
    /// </summary>
    public static TheoryData<string, int, string, string> GameTexts => new()
    {
        { TextKeys.BridgeLevel.Name, 3, "等级3", "Level 3" },
        { TextKeys.UpgradeTaxIncome.Name, 40, "税收收入 : 40金币", "Tax income: 40 gold" },
        { TextKeys.UpgradeCapacity.Name, 60, "容量 : 60", "Capacity: 60" },
        { TextKeys.WarehouseCapacity.Name, 30, "容量 : 30", "Capacity: 30" },
        { TextKeys.WarehouseGain.Name, 10, "+10容量 <color=#03E6FA>+%5 速度</color>", "+10 capacity <color=#03E6FA>+5% speed</color>" },
        { TextKeys.WarehouseHire.Name, 0, "雇佣", "Hire" },
        { TextKeys.WarehouseUpgrade.Name, 0, "升级", "Upgrade" },
        { TextKeys.BuildingUpgrade.Name, 0, "升级", "Upgrade" },
        { TextKeys.WarehouseCapacitySign.Name, 0, "容量", "Capacity" },
        { TextKeys.ShopWorn.Name, 0, "装备", "Equipped" },
        { TextKeys.ShopOwned.Name, 0, "可装备", "Equip" },
    };

    [Theory]
    [MemberData(nameof(GameTexts))]
    public void TheGamesChineseTexts_StandAsTheyAre_AndEnglishOrdersItsOwnWords(string name, int number, string chinese, string english)
    {
        var key = TextKeys.All.Single(k => k.Name == name);

        string Shown(string code) => key.Arguments == 0 ? GameLanguage.Table(code).Text(key) : GameLanguage.Table(code).Format(key, number);

        Assert.Equal(chinese, Shown(GameLanguage.Chinese));
        Assert.Equal(english, Shown(GameLanguage.English));
    }

    /// <summary>
    /// Each row makes exactly one mistake and gives the whole message for it. barn.title serves as
    /// the plain text and sign.bridge.level as the one with a number. In "Level {0} of {1}" the {0}
    /// is in order, so only {1} is reported.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> Faults => new()
    {
        { "a missing key", t => t.Remove("barn.title"), "lang/en.json: 'barn.title' is missing." },
        { "a key the game never shows", t => t["barn.subtitle"] = "Stables", "lang/en.json: 'barn.subtitle' is not a text the game shows." },
        { "an empty text", t => t["barn.title"] = " ", "lang/en.json: 'barn.title' is empty." },
        { "a number", t => t["barn.title"] = 3, "lang/en.json: 'barn.title' must be a text, not number." },
        { "a format without its number", t => t["sign.bridge.level"] = "Level", "lang/en.json: 'sign.bridge.level' must show its number {0}." },
        { "a second number", t => t["sign.bridge.level"] = "Level {0} of {1}", "lang/en.json: 'sign.bridge.level' takes 1 number(s), but has {1}." },
        { "a number in a plain text", t => t["barn.title"] = "Barn {0}", "lang/en.json: 'barn.title' shows no number, but has {0}." },
        { "an open brace", t => t["sign.bridge.level"] = "Level {0} {", "lang/en.json: 'sign.bridge.level' has a '{' that opens no number place like {0}." },
        { "a stray closing brace", t => t["barn.title"] = "Barn }", "lang/en.json: 'barn.title' has a '}' that closes no number place." },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyTable_IsRefused_WithOneLineNamingTheFileAndTheKey(string what, Action<JsonObject> spoil, string fault)
    {
        var table = ShippedEnglish();
        spoil(table);

        // The spoiled table goes back to text first, so that Read parses it as it would a file.
        var (read, faults) = Read(table.ToJsonString());

        Assert.Null(read);
        // Compares the whole list, so a second complaint about the same mistake fails as well.
        // Assert.True is used for its message, which names the case and prints the faults found.
        Assert.True(faults.SequenceEqual([fault]), $"{what}: {string.Join(" | ", faults)}");
    }

    /// <summary>
    /// These files are given as raw text because a JsonObject can't hold them: one is an array, one
    /// breaks off, and one has the same key twice.
    /// </summary>
    [Theory]
    [InlineData("[]", "lang/en.json: the file must hold one JSON object of key → text.")]
    [InlineData("{\"barn.title\": ", "lang/en.json: not valid JSON")]
    [InlineData("{\"barn.title\": \"Barn\", \"barn.title\": \"Stable\"}", "lang/en.json: 'barn.title' is given twice.")]
    public void AFileThatIsNoTable_IsRefused(string json, string fault)
    {
        var (read, faults) = Read(json);

        Assert.Null(read);
        // Only the start is compared, which leaves room for the parser's details after "not valid
        // JSON".
        Assert.StartsWith(fault, faults[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AFormattedNumber_IsMadeOnce_AndReusedEveryTimeItIsShown()
    {
        var table = GameLanguage.Table(GameLanguage.English);

        var first = table.Format(TextKeys.AdRewardIn, 7);

        Assert.Equal("Reward in 7", first);
        // Same compares references, so an equal but newly built string would fail. The 6 below
        // shows that the reuse goes by number and doesn't hand out the last text made.
        Assert.Same(first, table.Format(TextKeys.AdRewardIn, 7));
        Assert.Equal("Reward in 6", table.Format(TextKeys.AdRewardIn, 6));
    }
}
