using System.Globalization;

namespace Colonia.Game.Core;

/// <summary>
/// The invariant text of a whole number, made once for the numbers labels count through every frame (prices
/// being paid, rest timers), so a label that changes each frame allocates nothing after the first pass.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 up to this one (not included) are kept; others are formatted each time.</summary>
    public const int Kept = 100_000;

    private static readonly string?[] Texts = new string?[Kept];

    public static string Of(int value)
    {
        if ((uint)value >= Kept)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
