using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>
/// The bonus window of the treasure chest and the hammer charge: its picture and info line follow the bonus,
/// a video doubles the chest or starts the charge, and declining takes the chest's gold or leaves the charge.
/// </summary>
public static class RewardPopUpPrefab
{
    public const string Name = "RewardPopUp";
    public static readonly Vector2 CardSize = new(1100f, 720f);

    public static PopUp Build(Transform canvas, UIController ui)
    {
        // No way out but the two buttons: a chest closed by the background would never pay.
        var (popUp, card) = PopUpLooks.Window(canvas, Name, PopupType.Reward, ui, CardSize, TextKeys.RewardTitle, closable: false);
        var body = card.Transform;
        popUp.rewardEvents = [GameEventType.ShowTreasureChestPopup, GameEventType.ShowHammerChargePopup];
        popUp.visualSprites = [PopUpSprites.TreasureChest, PopUpSprites.HammerCharge];
        popUp.visual = HudLooks.Icon(body, "Visual", PopUpSprites.TreasureChest, new Vector2(260f), new Vector2(0f, -130f), HudLooks.TopCentre);

        var chest = PopUpLooks.Amount(body, "ChestInfo", HudSprites.Gold, HudLooks.Centre, new Vector2(0f, -90f), 360f);
        var hammer = PopUpLooks.Line(body, "HammerInfo", TextKeys.RewardHammerInfo, PopUpLooks.BodyTextSize, HudLooks.Centre, new Vector2(0f, -90f), new Vector2(960f, 100f), TextAlignment.MiddleCenter);
        popUp.rewardInfos = [chest, hammer];

        // The video's caption says what it pays: the chest doubled, or the hammer.
        var (video, caption) = PopUpLooks.AmountButton(body, "GetRewardBtn", PopUpSprites.Video, PopUpLooks.VideoBlue, HudLooks.BottomCentre, new Vector2(220f, 50f), new Vector2(400f, 120f), popUp);
        LocalText.Show(caption, TextKeys.RewardWatch);
        popUp.rewardVideoBtn = video;
        popUp.rewardAmountTxt = caption;
        PopUpLooks.TextButton(body, "DeclineBtn", TextKeys.RewardDecline, PopUpLooks.Dim, HudLooks.BottomCentre, new Vector2(-220f, 50f), new Vector2(400f, 120f), popUp);
        return popUp;
    }
}
