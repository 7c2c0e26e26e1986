using System.Globalization;
using Colonia.Game.Core;

namespace Colonia.Game.UI;

/// <summary>
/// What a row of the character-upgrade window sells, read from its name: "Armour#n" (armour index n − 1),
/// "Speed#…" or "Companion#" and a companion's name. Any other name sells nothing.
/// </summary>
public readonly record struct UpgradeOffer(UpgradeOfferKind Kind, int ArmourIndex, Companion Companion)
{
    public const char Separator = '#';

    public static UpgradeOffer Parse(string rowName)
    {
        var cut = rowName.IndexOf(Separator, StringComparison.Ordinal);
        var kind = cut < 0 ? rowName : rowName[..cut];
        var argument = cut < 0 ? string.Empty : rowName[(cut + 1)..];
        switch (kind)
        {
            case "Armour" when int.TryParse(argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number >= 1:
                return new UpgradeOffer(UpgradeOfferKind.Armour, number - 1, Companion.None);
            case "Speed":
                return new UpgradeOffer(UpgradeOfferKind.Speed, -1, Companion.None);
            // Only a value's own name: the enum parser would also take numbers, padded names and "A,B" lists.
            case "Companion" when Enum.TryParse<Companion>(argument, ignoreCase: false, out var companion)
                                  && Enum.GetName(companion) == argument:
                return new UpgradeOffer(UpgradeOfferKind.Companion, -1, companion);
            default:
                return new UpgradeOffer(UpgradeOfferKind.None, -1, Companion.None);
        }
    }

    public bool IsOwned(CharacterData character) => Kind switch
    {
        UpgradeOfferKind.Armour => character.armours.Contains(ArmourIndex),
        UpgradeOfferKind.Speed => character.speedIndex == 1,
        UpgradeOfferKind.Companion => Companion != Companion.None && character.companions.Contains(Companion),
        _ => false,
    };

    /// <summary>Owned and worn (an armour) or taken along (a companion); the speed upgrade is never worn.</summary>
    public bool IsWorn(CharacterData character) => IsOwned(character) && Kind switch
    {
        UpgradeOfferKind.Armour => character.currentArmourIndex == ArmourIndex,
        UpgradeOfferKind.Companion => character.companion == Companion,
        _ => false,
    };
}
