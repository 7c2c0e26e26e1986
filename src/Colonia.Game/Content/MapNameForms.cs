using System.Text.RegularExpressions;
using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>The forms the renamer gives to names; a shipped map holds only names of these forms.</summary>
public static partial class MapNameForms
{
    public static readonly string[] KeepOriginalNameTags = [Tags.Store, Tags.Farm, Tags.StaticResource];

    [GeneratedRegex(@"^Section-\d{2,}$")]
    private static partial Regex SectionForm();

    [GeneratedRegex(@"^(?<prefix>[A-Za-z]+)-\d{15,}$")]
    private static partial Regex StampedForm();

    [GeneratedRegex(@"^(?<prefix>[A-Za-z]+)-\d{15,}-[^-\s]+$")]
    private static partial Regex StampedWithNameForm();

    public static bool IsSectionName(string name) => SectionForm().IsMatch(name);

    /// <summary>Whether <paramref name="name"/> is what the renamer gives an object with <paramref name="prefix"/> and <paramref name="tag"/>.</summary>
    public static bool IsStampedName(string name, string prefix, string tag)
    {
        var match = KeepOriginalNameTags.Contains(tag) ? StampedWithNameForm().Match(name) : StampedForm().Match(name);
        return match.Success && match.Groups["prefix"].Value == prefix;
    }

    /// <summary>A description of the expected form, for faults.</summary>
    public static string Describe(string prefix, string tag) => KeepOriginalNameTags.Contains(tag)
        ? $"{prefix}-<stamp and index, 15 or more digits>-<designer name without '-'>"
        : $"{prefix}-<stamp and index, 15 or more digits>";
}
