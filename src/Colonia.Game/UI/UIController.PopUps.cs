using System.Collections;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Scenes;

namespace Colonia.Game.UI;

public partial class UIController
{
    public PopUp? upgradePopUp;
    public PopUp? rewardPopUp;
    public PopUp? warehousePopup;
    public PopUp? offlineEarningPopup;
    public PopUp? characterRankPopup;
    public PopUp? populationMilestonePopup;
    public PopUp? barnInfoPopup;
    public PopUp? characterUpgradePopup;
    public PopUp? settingsPopup;

    /// <summary>A tapped income building offers its upgrade while it has a level to go.</summary>
    /// <summary>A tap on an open building shows its upgrade, or what it gives once it is built up to the full.</summary>
    public void UpgradeHandler(StaticResource staticResource)
    {
        if (staticResource.data.state == ItemState.Unlocked)
        {
            upgradePopUp?.Show(staticResource);
        }
    }

    public void WarehouseHandler(Warehouse warehouse) => warehousePopup?.Show(warehouse);

    /// <summary>Opens the reward window for a bonus after <paramref name="withDelay"/> seconds.</summary>
    public virtual void AnimateReward(GameEventType eventType, float withDelay) => StartRoutine(AnimateRewardRoutine(eventType, withDelay));

    private IEnumerator AnimateRewardRoutine(GameEventType eventType, float withDelay)
    {
        yield return new WaitForSeconds(withDelay);
        if (eventType is GameEventType.ShowHammerChargePopup or GameEventType.ShowTreasureChestPopup)
        {
            rewardPopUp?.Show(eventType);
        }
    }
}
