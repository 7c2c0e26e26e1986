/*
 * Builds the milestone window in a single call: PopUpLooks.Window makes the frame and the PopUp,
 * and Build then puts a line, an amount and a dismiss button on its card.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>The town passed a population milestone.</summary>
public static class PopulationMilestonePopUpPrefab
{
    public const string Name = "PopulationMilestonePopup";
    public static readonly Vector2 CardSize = new(1000f, 620f);

    public static PopUp Build(Transform canvas, UIController ui)
    {
        var (popUp, card) = PopUpLooks.Window(canvas, Name, PopupType.PopulationMilestone, ui, CardSize, TextKeys.MilestoneTitle, closable: true);
        var body = card.Transform;
        PopUpLooks.Line(body, "Line", TextKeys.MilestoneLine, PopUpLooks.BodyTextSize, HudLooks.Centre, new Vector2(0f, 90f), new Vector2(860f, 56f), TextAlignment.MiddleCenter);
        // No number is given here: the PopUp keeps this text so that the population reached can be
        // written into it later.
        popUp.populationTxt = PopUpLooks.Amount(body, "PopulationTxt", HudSprites.Population, HudLooks.Centre, new Vector2(0f, -10f), 300f);
        // The button gets the PopUp as its last argument, which ties its click to this window.
        PopUpLooks.TextButton(body, "DismissBtn", TextKeys.MilestoneDismiss, HudLooks.ButtonGreen, HudLooks.BottomCentre, new Vector2(0f, 50f), new Vector2(400f, 120f), popUp);
        return popUp;
    }
}
