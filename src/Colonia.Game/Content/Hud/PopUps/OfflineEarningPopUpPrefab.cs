using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>The gold the town earned while the player was away; a video triples it.</summary>
public static class OfflineEarningPopUpPrefab
{
    public const string Name = "OfflineEarningPopup";
    public static readonly Vector2 CardSize = new(1100f, 680f);

    public static PopUp Build(Transform canvas, UIController ui) =>
        AwardWindow(canvas, ui, Name, PopupType.OfflineEarning, TextKeys.OfflineTitle, TextKeys.OfflineLine, HudSprites.Gold);

    /// <summary>An amount that is collected as it is or multiplied by a video: the offline earnings and the rank award.</summary>
    public static PopUp AwardWindow(Transform canvas, UIController ui, string name, PopupType type, TextKey title, TextKey line, string picture)
    {
        // Closing without a choice would lose the gold, so only the two buttons end the window.
        var (popUp, card) = PopUpLooks.Window(canvas, name, type, ui, CardSize, title, closable: false);
        var body = card.Transform;
        popUp.visual = HudLooks.Icon(body, "Visual", picture, new Vector2(180f), new Vector2(0f, -120f), HudLooks.TopCentre);
        PopUpLooks.Line(body, "Line", line, PopUpLooks.BodyTextSize, HudLooks.Centre, new Vector2(0f, 0f), new Vector2(960f, 56f), TextAlignment.MiddleCenter);
        popUp.amountTxt = PopUpLooks.Amount(body, "AmountTxt", HudSprites.Gold, HudLooks.Centre, new Vector2(0f, -90f), 300f);

        var decline = PopUpLooks.AmountButton(body, "DeclineBtn", HudSprites.Gold, PopUpLooks.Dim, HudLooks.BottomCentre, new Vector2(-220f, 50f), new Vector2(400f, 120f), popUp);
        LocalText.Show(decline.Label, TextKeys.AwardCollect);
        var (video, reward) = PopUpLooks.AmountButton(body, "GetRewardBtn", PopUpSprites.Video, PopUpLooks.VideoBlue, HudLooks.BottomCentre, new Vector2(220f, 50f), new Vector2(400f, 120f), popUp);
        popUp.rewardVideoBtn = video;
        popUp.rewardAmountTxt = reward;
        return popUp;
    }
}
