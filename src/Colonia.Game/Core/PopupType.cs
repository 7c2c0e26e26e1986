namespace Colonia.Game.Core;

/// <summary>Kind of a pop-up window; its name goes into the pop-up analytics event.</summary>
public enum PopupType
{
    None = 0,
    Upgrade = 1,
    Reward = 2,
    Warehouse = 3,
    OfflineEarning = 4,
    CharacterRanking = 5,
    PopulationMilestone = 6,
    BarnInfo = 7,
    CharacterUpgrade = 8,
    Settings = 9,
}
