/*
 * Runs the upgrade shop of the pop-up, where a row of upgradeCost shares its index with the button
 * lists. SetUpOffers collects the buttons and writes the prices, then UpdateUpgradeButtons sets
 * each row from the character record, the gold and the video's availability. The buy and choose
 * handlers find the row by its button, change the record, raise a game event for armour and
 * companions, and refresh all rows. What a row sells is parsed from its object's name by OfferAt.
 */
using System.Globalization;
using Colonia.Game.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.UI;
using Tarvo;

namespace Colonia.Game.UI;

public partial class PopUp
{
    /// <summary>Refreshes every offer: owned ones show only their choose button, the rest their buy buttons.</summary>
    public void UpdateUpgradeButtons()
    {
        var character = CharacterRecord();
        var gold = Gamification.GetValue(WalletItem.Gold);
        for (var i = 0; i < upgradeBtn.Count; i++)
        {
            var offer = OfferAt(i);
            var owned = offer.IsOwned(character);
            // The choose list may be shorter than the buy list, so a missing button becomes null
            // and its steps are skipped.
            var choose = i < selectBtn.Count ? selectBtn[i] : null;
            choose?.SceneObject.SetActive(owned);
            if (owned)
            {
                if (offer.Kind == UpgradeOfferKind.Speed)
                {
                    // Nothing to choose, but the row says it is bought: the choose button as a mark, not a button.
                    if (choose is not null)
                    {
                        choose.Interactable = false;
                        if (choose.SceneObject.GetComponent<Image>() is { } mark && upgradeSelectBtnImage.Length >= 1)
                        {
                            mark.Sprite = upgradeSelectBtnImage[0];
                        }
                        if (i < selectBtnLabel.Count)
                        {
                            LocalText.Show(selectBtnLabel[i], TextKeys.ShopBought);
                        }
                    }
                }
                else if (choose is not null)
                {
                    var worn = offer.IsWorn(character);
                    // Needs both sprites: index 0 for owned, index 1 for worn.
                    if (choose.SceneObject.GetComponent<Image>() is { } picture && upgradeSelectBtnImage.Length >= 2)
                    {
                        picture.Sprite = upgradeSelectBtnImage[worn ? 1 : 0];
                    }
                    if (i < selectBtnLabel.Count)
                    {
                        LocalText.Show(selectBtnLabel[i], worn ? TextKeys.ShopWorn : TextKeys.ShopOwned);
                    }
                }
                upgradeBtn[i].SceneObject.SetActive(false);
                if (i < upgradeRVBtn.Count)
                {
                    upgradeRVBtn[i].SceneObject.SetActive(false);
                }
            }
            else
            {
                // Exact gold is enough: a price of 100 is enabled at 100 and disabled at 99,
                // matching the check in UpgradeHandler.
                upgradeBtn[i].Interactable = gold >= upgradeCost[i].value;
                if (i < upgradeRVBtn.Count)
                {
                    // Readiness is taken at this refresh, because RewardVideo.Show does nothing
                    // without a ready video.
                    upgradeRVBtn[i].Interactable = RewardVideo.isAvailable;
                }
            }
        }
    }

    /// <summary>Buys the offer of the buy button <paramref name="sender"/>; a watched video pays for it.</summary>
    public void UpgradeHandler(Button sender, bool withRV)
    {
        // Searches the buy buttons only, so a caller paying by video must also pass the row's buy
        // button, not its video button.
        var i = upgradeBtn.IndexOf(sender);
        if (i < 0 || i >= upgradeCost.Length)
        {
            return;
        }
        var offer = OfferAt(i);
        // An offer the window cannot tell what it sells takes no gold.
        if (offer.Kind == UpgradeOfferKind.None)
        {
            return;
        }
        // A watched video skips the price and the gold check; the purchase below is the same for
        // both.
        if (!withRV)
        {
            var price = upgradeCost[i].value;
            // Checked again because the button's state dates from the last refresh and the gold
            // may have changed since.
            if (Gamification.GetValue(WalletItem.Gold) < price)
            {
                return;
            }
            Gamification.UpdateValue(WalletItem.Gold, -price, false);
        }

        var character = CharacterRecord();
        switch (offer.Kind)
        {
            case UpgradeOfferKind.Armour:
                // Keeps the index in the list once; the armour is put on either way.
                if (!character.armours.Contains(offer.ArmourIndex))
                {
                    character.armours.Add(offer.ArmourIndex);
                }
                character.currentArmourIndex = offer.ArmourIndex;
                Gamification.gameEvent.Raise(GameEventType.UpdateCharacterArmour);
                Config.SendDesignEvent("Purchase", "Armour", upgradeCost[i].item.Name, 0);
                break;
            case UpgradeOfferKind.Speed:
                // Set rather than counted up, so a repeat leaves it at 1. Unlike the other kinds,
                // no game event is raised.
                character.speedIndex = 1;
                Config.SendDesignEvent("Purchase", "Speed", string.Empty, 0);
                break;
            case UpgradeOfferKind.Companion:
                if (!character.companions.Contains(offer.Companion))
                {
                    character.companions.Add(offer.Companion);
                }
                character.companion = offer.Companion;
                Gamification.gameEvent.Raise(GameEventType.UpdateCharacterCompanion);
                Config.SendDesignEvent("Purchase", "Companion", offer.Companion.ToString(), 0);
                break;
        }
        // Comes after the gold and the record have changed, so the bought row turns to owned and
        // rows now too dear are disabled.
        UpdateUpgradeButtons();
    }

    /// <summary>Wears the owned armour or takes along the owned companion of the choose button <paramref name="sender"/>.</summary>
    public void UpgradeSelectHandler(Button sender)
    {
        var i = selectBtn.IndexOf(sender);
        if (i < 0 || i >= upgradeCost.Length)
        {
            return;
        }
        var offer = OfferAt(i);
        var character = CharacterRecord();
        switch (offer.Kind)
        {
            // Armour must be owned to be worn; when the guard fails no case matches and only the
            // refresh below runs.
            case UpgradeOfferKind.Armour when character.armours.Contains(offer.ArmourIndex):
                character.currentArmourIndex = offer.ArmourIndex;
                Gamification.gameEvent.Raise(GameEventType.UpdateCharacterArmour);
                break;
            case UpgradeOfferKind.Companion:
                character.companion = offer.Companion;
                Gamification.gameEvent.Raise(GameEventType.UpdateCharacterCompanion);
                break;
        }
        UpdateUpgradeButtons();
    }

    /// <summary>Finds each row's buttons on the first opening, then shows the prices and refreshes the offers.</summary>
    private void SetUpOffers()
    {
        // Searches only while no buy button has been collected, so later openings do not add the
        // same buttons twice.
        if (upgradeCost.Length > 0 && upgradeBtn.Count == 0)
        {
            foreach (var offer in upgradeCost)
            {
                var row = offer.item;
                // A row lacking this button adds nothing to the list. Indexes match upgradeCost
                // only while the rows before have theirs, so keep the child names and the buttons
                // in step.
                if (row?.FindChild("UpgradeBtn")?.GetComponent<Button>() is { } buy)
                {
                    upgradeBtn.Add(buy);
                }
                if (row?.FindChild("UpgradeRewardBtn")?.GetComponent<Button>() is { } video)
                {
                    upgradeRVBtn.Add(video);
                }
                if (row?.FindChild("SelectBtn") is { } chooseObject && chooseObject.GetComponent<Button>() is { } choose)
                {
                    selectBtn.Add(choose);
                    if (chooseObject.FindChild("Label")?.GetComponent<Text>() is { } caption)
                    {
                        selectBtnLabel.Add(caption);
                    }
                }
            }
        }
        // Runs on every opening, unlike the search above, so the labels follow the current values
        // in upgradeCost.
        for (var i = 0; i < upgradeBtn.Count && i < upgradeCost.Length; i++)
        {
            if (upgradeBtn[i].SceneObject.FindChild("Label")?.GetComponent<Text>() is { } price)
            {
                price.Content = upgradeCost[i].value.ToString(CultureInfo.InvariantCulture);
            }
        }
        // No row has index -1, so an index left from an earlier opening is dropped.
        upgradeRVClickIndex = -1;
        UpdateUpgradeButtons();
    }

    /// <summary>
    /// An index past the end or a row without its object gives the default offer instead of
    /// throwing. Negative indexes are not caught here, so the handlers reject them first.
    /// </summary>
    private UpgradeOffer OfferAt(int index) =>
        index < upgradeCost.Length && upgradeCost[index].item is { } row ? UpgradeOffer.Parse(row.Name) : default;

    /// <summary>
    /// Creates the record on first use and stores it in gameData, so that the handlers' changes
    /// stay there. A new record owns no armour or companions and has -1 as its current armour.
    /// </summary>
    private static CharacterData CharacterRecord() =>
        Gamification.gameData.character ??= new CharacterData { companions = [], armours = [], currentArmourIndex = -1 };
}
