using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Colonia.Game.Core;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>
/// Gives every saveable object a unique name: prefix, "-", a date stamp and an index, with the designer's
/// name kept for stores, farms and buildings. The names key the save records, so a name that already has that
/// form, stamped in any year, or carries its prefix and this year's stamp, is left alone.
/// </summary>
public sealed partial class Renamer : Behaviour
{
    public const string StampPattern = "yyMMddHHmmss";
    public const string BridgeWord = "Bridge";

    public List<string> renameTags = [Tags.Ground, Tags.Stone, Tags.Store, Tags.Farm, Tags.Horse, Tags.StaticResource];

    public List<string> keepOriginalName = [Tags.Store, Tags.Farm, Tags.StaticResource];

    static Renamer() => Reset();

    /// <summary>The local date and time; replaced in tests.</summary>
    public static Func<DateTime> Clock { get; set; }

    protected override void Start()
    {
        foreach (var tag in renameTags)
        {
            var found = SceneObject.Scene!.FindObjectsWithTag(tag);
            for (var i = 0; i < found.Count; i++)
            {
                if (NewName(found[i].Name, tag, keepOriginalName.Contains(tag), Clock(), i) is { } name)
                {
                    found[i].Name = name;
                }
            }
        }
    }

    /// <summary>Whether <paramref name="name"/> is one this renamer gave: prefix, stamp and index, maybe the designer's name.</summary>
    public static bool HasRenamedForm(string name, string prefix)
    {
        var match = RenamedForm().Match(name);
        return match.Success && match.Groups["prefix"].Value == prefix;
    }

    [GeneratedRegex(@"^(?<prefix>[A-Za-z]+)-\d{15,}(-.+)?$")]
    private static partial Regex RenamedForm();

    /// <summary>The prefix of an object's name: "Bridge" for names containing it, else the tag.</summary>
    public static string Prefix(string name, string tag) => name.Contains(BridgeWord, StringComparison.Ordinal) ? BridgeWord : tag;

    /// <summary>The new name of an object found at <paramref name="index"/> of its tag's list, or null when it keeps its name.</summary>
    public static string? NewName(string name, string tag, bool keepOriginal, DateTime now, int index)
    {
        var prefix = Prefix(name, tag);
        var year = now.ToString("yy", CultureInfo.InvariantCulture);
        if (HasRenamedForm(name, prefix) || name.Contains(prefix + "-" + year, StringComparison.Ordinal))
        {
            return null;
        }
        var renamed = prefix + "-" + now.ToString(StampPattern, CultureInfo.InvariantCulture) + index.ToString("000", CultureInfo.InvariantCulture);
        return keepOriginal ? renamed + "-" + name : renamed;
    }

    [MemberNotNull(nameof(Clock))]
    internal static void Reset() => Clock = WallClock.LocalNow;
}
