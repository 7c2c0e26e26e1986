namespace Colonia.Game.UI;

/// <summary>The kinds of offers the character-upgrade window sells.</summary>
public enum UpgradeOfferKind
{
    None = 0,
    Armour = 1,
    Speed = 2,
    Companion = 3,
}
