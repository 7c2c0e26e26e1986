/*
 * Names what happened when GameEvent.Raise passes one value to its subscribers in turn. The value
 * is the whole payload, so a handler looks up further detail itself; GameSounds.GameEvent, for
 * one, reacts to DidCompleteLevel and DidUpdateRank and ignores the rest.
 */
namespace Colonia.Game.Core;

/// <summary>Payload of the game-event channel, handled by the scene driver.</summary>
public enum GameEventType
{
    None = 0,
    HorseComeOff = 1,
    HorseDelivery = 2,
    PopulationUpdate = 3,
    ShowHammerChargePopup = 4,
    ShowTreasureChestPopup = 5,
    HideTreasureChest = 6,
    HammerChargeCollectExpired = 7,
    HammerChargePowerActivated = 8,
    HammerChargePowerExpired = 9,
    ShowInsterstitial = 10,
    UpdateIconVisibilities = 11,
    DidUpdateRank = 12,
    ShowPopulationMilestonePopup = 13,
    ShowBarnInfoPopup = 14,
    ShallCheckBridgeGuidance = 15,
    DidCompleteLevel = 16,
    ShowHorseInfoPopup = 17,
    ForceShowIntroArrow = 18,
    ForceHideIntroArrow = 19,
    ShowHammerCharacterUpgradePopup = 20,
    UpdateCharacterArmour = 21,
    UpdateCharacterCompanion = 22,
}
