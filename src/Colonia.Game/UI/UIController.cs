using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.UI;

/// <summary>The display, as far as the scene driver calls it.</summary>
public class UIController : Behaviour
{
    public PopUp? offlineEarningPopup;

    public PopUp? characterRankPopup;

    public PopUp? populationMilestonePopup;

    public PopUp? barnInfoPopup;

    public PopUp? characterUpgradePopup;

    public virtual void UpdatePopulationLabel()
    {
    }

    public virtual void UpdateIconVisibilities()
    {
    }

    public virtual void SwitchHorseHowTo(bool state)
    {
    }

    public virtual void AnimateReward(GameEventType eventType, float delay)
    {
    }
}
