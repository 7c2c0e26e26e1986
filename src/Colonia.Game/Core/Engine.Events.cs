/*
 * Routes game events to the parts of the running game. GameEventHandler first gives every event to
 * GameSounds, even those the switch passes over, then calls the character, the UI or a scene
 * object, skipping any that is null. Popups that should wait go through ShowLater, and the two
 * hammer power events go through ShowHammer. State kept in Gamification is changed here only for a
 * horse delivery and an expired hammer charge.
 */
using Colonia.Game.UI;
using Tarvo;

namespace Colonia.Game.Core;

public partial class Engine
{
    private const float RewardAnimationDelay = 0.5f;
    private const float MilestonePopupDelay = 2f;
    private const float ShortPopupDelay = 0.2f;

    /// <summary>Turns each game event into a call on the component it concerns.</summary>
    public void GameEventHandler(GameEventType eventType)
    {
        GameSounds.GameEvent(eventType);
        switch (eventType)
        {
            case GameEventType.HorseComeOff:
                character?.HorseEventHandler(eventType);
                break;
            case GameEventType.HorseDelivery:
                character?.HorseEventHandler(eventType);
                // Cleared after the character's handler has been called, so that handler starts
                // with the flag not yet cleared here. HorseComeOff leaves the flag alone at this
                // point.
                Gamification.isOnHorse = false;
                break;
            case GameEventType.PopulationUpdate:
                uiController?.UpdatePopulationLabel();
                // Section unlocks are checked again here and on DidCompleteLevel, so either event
                // can lead to one.
                CheckSectionUnlockAvailibility();
                break;
            case GameEventType.ShowHammerChargePopup:
            case GameEventType.ShowTreasureChestPopup:
                // Both rewards share one call; the event type passed along tells AnimateReward
                // which one is meant.
                uiController?.AnimateReward(eventType, RewardAnimationDelay);
                break;
            case GameEventType.HideTreasureChest:
                treasureChest?.SetActive(false);
                break;
            case GameEventType.HammerChargeCollectExpired:
                Gamification.RefreshBonusShowTime();
                // Zeroed along with hiding the object, so no old expiry time stays behind once the
                // charge is gone.
                Gamification.bonusCollectExpireTime = 0f;
                hammerCharge?.SetActive(false);
                break;
            case GameEventType.HammerChargePowerActivated:
                ShowHammer(charged: true);
                break;
            case GameEventType.HammerChargePowerExpired:
                ShowHammer(charged: false);
                break;
            case GameEventType.ShowInsterstitial:
                Interstitial.Show();
                break;
            case GameEventType.UpdateIconVisibilities:
                uiController?.UpdateIconVisibilities();
                break;
            case GameEventType.DidUpdateRank:
                character?.DidUpdateRank();
                uiController?.characterRankPopup?.Show(eventType);
                break;
            case GameEventType.ShowPopulationMilestonePopup:
                ShowLater(uiController?.populationMilestonePopup, MilestonePopupDelay);
                break;
            case GameEventType.ShowBarnInfoPopup:
                ShowLater(uiController?.barnInfoPopup, ShortPopupDelay);
                break;
            case GameEventType.DidCompleteLevel:
                CheckSectionUnlockAvailibility();
                break;
            case GameEventType.ShowHorseInfoPopup:
                uiController?.SwitchHorseHowTo(true);
                break;
            case GameEventType.ForceShowIntroArrow:
            case GameEventType.ForceHideIntroArrow:
                gameGuide?.ForceSwitchIntroArrow(eventType);
                break;
            case GameEventType.ShowHammerCharacterUpgradePopup:
                ShowLater(uiController?.characterUpgradePopup, ShortPopupDelay);
                break;
            case GameEventType.UpdateCharacterArmour:
            case GameEventType.UpdateCharacterCompanion:
                character?.UpdateHandler(eventType);
                break;
            default:
                break;
        }
    }

    private static void ShowLater(PopUp? popUp, float delay)
    {
        // A popup that is null or belongs to no scene is passed over, and nothing is scheduled for
        // later.
        if (popUp is not null && popUp.SceneObject.Scene is not null)
        {
            // The call is scheduled by method name; nameof keeps that name right if Show is
            // renamed.
            popUp.Invoke(nameof(PopUp.Show), delay);
        }
    }

    private void ShowHammer(bool charged)
    {
        // Both entries are needed for the swap, so with fewer than two hammers nothing changes.
        if (character is null || character.hammers.Length < 2)
        {
            return;
        }
        // The two get opposite flags: charged hides entry 0 and shows entry 1, and expiry swaps
        // them back. A null entry is skipped.
        character.hammers[0]?.SetActive(!charged);
        character.hammers[1]?.SetActive(charged);
    }
}
