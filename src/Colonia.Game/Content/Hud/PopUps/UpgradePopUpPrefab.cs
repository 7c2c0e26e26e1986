/*
 * Builds the upgrade offer on the shared PopUpLooks window and hands the parts that change with
 * the building to the PopUp: title, picture, population row, info line and the two ways to pay.
 * Build lays these out once, and VideoButton, which it uses for the free upgrade, is open to other
 * windows too.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>The upgrade offer of an income building: its next look, population and income, paid in gold or by a video.</summary>
public static class UpgradePopUpPrefab
{
    public const string Name = "UpgradePopUp";
    /// <summary>
    /// The info text is 560 wide, so with this indent it ends exactly at the row's width of 600.
    /// </summary>
    public const float InfoIndent = 40f;
    public static readonly Vector2 CardSize = new(1100f, 700f);

    public static PopUp Build(Transform canvas, UIController ui)
    {
        var (popUp, card) = PopUpLooks.Window(canvas, Name, PopupType.Upgrade, ui, CardSize, TextKeys.UpgradeTitle, closable: true);
        var body = card.Transform;
        // The shared window has already made the title, so it is looked up by name; if that object
        // were called anything but "Title", this line would fail.
        popUp.titleTxt = card.SceneObject.Find("Title")!.GetComponent<Text>();
        // Holds the pictures numbered 2 to 5 of one building kind after another, in the order of
        // BuildingKind.Types.
        popUp.visualSprites = PopUpSprites.Buildings;
        popUp.visual = HudLooks.Icon(body, "Visual", PopUpSprites.Building(StaticResourceType.House, PopUpSprites.FirstBuildingPicture), new Vector2(340f), new Vector2(90f, 20f), HudLooks.MiddleLeft);

        // The PopUp gets both the row and the number in it, so the row can be hidden together with
        // its icon.
        var population = HudLooks.Rect(body, "Population", HudLooks.MiddleRight, new Vector2(600f, 96f), new Vector2(-60f, 110f));
        popUp.population = population.SceneObject;
        popUp.populationTxt = PopUpLooks.Amount(population.Transform, "PopulationTxt", HudSprites.Population, HudLooks.MiddleLeft, Vector2.Zero, 520f);

        // Income lines sit a little in from the column's edge; the dock's capacity line starts at it.
        var info = HudLooks.Rect(body, "Info", HudLooks.MiddleRight, new Vector2(600f, 80f), new Vector2(-60f, -10f));
        popUp.infoTxt = PopUpLooks.Line(info.Transform, "InfoTxt", 40f, HudLooks.MiddleLeft, new Vector2(InfoIndent, 0f), new Vector2(560f, 70f), TextAlignment.MiddleLeft);

        // The two buttons are 400 wide and centred at -220 and 220, which leaves a gap of 40
        // between them.
        var pay = PopUpLooks.AmountButton(body, "UpgradeBtn", HudSprites.Gold, HudLooks.ButtonGreen, HudLooks.BottomCentre, new Vector2(-220f, 50f), new Vector2(400f, 120f), popUp);
        popUp.defaultBtn = pay.Button;
        popUp.upgradeBtnLabel = pay.Label;
        popUp.rewardVideoBtn = VideoButton(body, "UpgradeRewardBtn", TextKeys.VideoFree, new Vector2(220f, 50f), popUp);
        return popUp;
    }

    /// <summary>A blue video button with its caption.</summary>
    public static Button VideoButton(Transform parent, string name, TextKey caption, Vector2 position, PopUp popUp)
    {
        // The amount label carries a translated caption here instead of a number; it is not
        // returned, so callers can only reach the button.
        var (button, label) = PopUpLooks.AmountButton(parent, name, PopUpSprites.Video, PopUpLooks.VideoBlue, HudLooks.BottomCentre, position, new Vector2(400f, 120f), popUp);
        LocalText.Show(label, caption);
        return button;
    }
}
