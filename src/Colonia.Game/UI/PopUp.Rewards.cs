using Colonia.Game.Core;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.UI;

public partial class PopUp
{
    public const string TreasureChestClip = "TreasureChestCollectedAnim";
    public const string HammerChargeClip = "HammerChargeCollectedAnim";

    /// <summary>Plays the chest's opening; its end reports "CollectTreasure" through the display.</summary>
    public void OpenTreasureChest()
    {
        if (!Play(uiController?.treasureChestCollectAnim, TreasureChestClip))
        {
            // Without the clip nothing would ever pay the chest out.
            CollectTreasure();
        }
    }

    /// <summary>The chest's gold flies from its lid; the chest hides when the last coin lands.</summary>
    public virtual void CollectTreasure()
    {
        var animation = uiController?.treasureChestCollectAnim;
        Rewind(animation);
        GameSounds.Play(GameSounds.Reward);
        var chest = animation?.SceneObject ?? Gamification.treasureChest;
        var from = chest?.FindChild("Body")?.Transform.Position ?? chest?.Transform.Position ?? PlayerPosition();
        FlyGold(earningAmount, from, GameEventType.HideTreasureChest);
    }

    /// <summary>Plays the hammer charge's pick-up; its end reports "CollectHammer" through the display.</summary>
    public void AnimateHammer()
    {
        if (!Play(uiController?.hammerChargePickAnim, HammerChargeClip))
        {
            CollectHammer();
        }
    }

    /// <summary>Starts the hammer-charge power; the charge pays no gold.</summary>
    public virtual void CollectHammer()
    {
        Rewind(uiController?.hammerChargePickAnim);
        GameSounds.Play(GameSounds.Reward);
        Gamification.UnlockPower(Power.HammerCharge);
        Hide();
    }

    /// <summary>The bonus windows and the awards paid without a video.</summary>
    private void Decline()
    {
        switch (type)
        {
            case PopupType.Reward when eventType == GameEventType.ShowHammerChargePopup:
                Gamification.bonusCollectExpireTime = 0f;
                Gamification.hammerCharge?.SetActive(false);
                break;
            case PopupType.Reward when eventType == GameEventType.ShowTreasureChestPopup:
                OpenTreasureChest();
                break;
            case PopupType.OfflineEarning:
                FlyGold(earningAmount);
                Config.SendDesignEvent("OfflineEarning", "Default", null, earningAmount);
                break;
            case PopupType.CharacterRanking:
                FlyGold(earningAmount);
                break;
        }
    }

    /// <summary>A watched video doubles the chest or plays the hammer; an early close forfeits the bonus.</summary>
    private void SettleBonus(bool success)
    {
        switch (eventType)
        {
            case GameEventType.ShowTreasureChestPopup when success:
                earningAmount *= ChestVideoMultiplier;
                OpenTreasureChest();
                break;
            case GameEventType.ShowTreasureChestPopup:
                Gamification.treasureChest?.SetActive(false);
                break;
            case GameEventType.ShowHammerChargePopup when success:
                AnimateHammer();
                break;
            case GameEventType.ShowHammerChargePopup:
                Gamification.hammerCharge?.SetActive(false);
                break;
        }
    }

    private static bool Play(PlatformAnimation? animation, string clip)
    {
        if (animation?.GetClip(clip) is null)
        {
            return false;
        }
        animation.Enabled = true;
        animation.Play(clip);
        animation.Time = 0f;
        return true;
    }

    private static void Rewind(PlatformAnimation? animation)
    {
        if (animation is null)
        {
            return;
        }
        animation.Time = 0f;
        animation.Enabled = false;
    }
}
