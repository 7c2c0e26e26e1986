/*
 * Builds a purely informative window from the shared PopUpLooks frame: a horse picture, a line of
 * text and one button, returned inactive for PopUpPrefabs to store.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>What the barn is for.</summary>
public static class BarnInfoPopUpPrefab
{
    public const string Name = "BarnInfoPopup";
    public static readonly Vector2 CardSize = new(1000f, 620f);

    public static PopUp Build(Transform canvas, UIController ui)
    {
        var (popUp, card) = PopUpLooks.Window(canvas, Name, PopupType.BarnInfo, ui, CardSize, TextKeys.BarnTitle, closable: true);
        var body = card.Transform;
        popUp.visual = HudLooks.Icon(body, "Visual", HudSprites.Horse, new Vector2(180f), new Vector2(0f, -120f), HudLooks.TopCentre);
        PopUpLooks.Line(body, "Info", TextKeys.BarnInfo, PopUpLooks.BodyTextSize, HudLooks.Centre, new Vector2(0f, -50f), new Vector2(860f, 100f), TextAlignment.MiddleCenter);
        // Shares the name "DismissBtn" with the cross that Window adds to a closable card, so the
        // pop-up gets the same button name from either.
        PopUpLooks.TextButton(body, "DismissBtn", TextKeys.BarnDismiss, HudLooks.ButtonGreen, HudLooks.BottomCentre, new Vector2(0f, 50f), new Vector2(400f, 120f), popUp);
        return popUp;
    }
}
