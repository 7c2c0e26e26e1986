/*
 * Lays out the shop window from the Offers table, one row per entry in two columns. Build creates
 * the shared frame, has Row assemble each offer's picture, caption and three buttons, and pairs
 * the row object with its price in the pop-up's upgradeCost. Button labels for amounts start
 * empty, and the video and choose buttons start hidden, so the window's state has to be set after
 * building.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>
/// The character's shop: a row per offer, named after what it sells, with its buy button (price), its video
/// button and the choose button of an owned offer. The offers and their gold prices are the designer's.
/// </summary>
public static class CharacterUpgradePopUpPrefab
{
    public const string Name = "CharacterUpgradePopup";
    /// <summary>
    /// Two rows of 780 with a gap of 40 take 1600 of the width, leaving 40 at each side. Four lines
    /// end at 800 of the height, so a ninth offer would need a taller card.
    /// </summary>
    public static readonly Vector2 CardSize = new(1680f, 840f);
    public static readonly Vector2 RowSize = new(780f, 150f);

    /// <summary>The offers in display order: row name, gold price, picture and caption.</summary>
    public static readonly (string Row, int Price, string Picture, TextKey Caption)[] Offers =
    [
        ("Armour#1", 150, PopUpSprites.Armour, TextKeys.ShopLeatherArmour),
        ("Armour#2", 400, PopUpSprites.Armour, TextKeys.ShopBronzeArmour),
        ("Armour#3", 900, PopUpSprites.Armour, TextKeys.ShopIronArmour),
        ("Speed#1", 600, PopUpSprites.Speed, TextKeys.ShopSwiftSandals),
        ("Companion#GoldenRetriever", 300, PopUpSprites.Dog, TextKeys.ShopGoldenRetriever),
        ("Companion#GreatDane", 700, PopUpSprites.Dog, TextKeys.ShopGreatDane),
        ("Companion#WolfBlack", 1200, PopUpSprites.Dog, TextKeys.ShopBlackWolf),
    ];

    public static PopUp Build(Transform canvas, UIController ui)
    {
        var (popUp, card) = PopUpLooks.Window(canvas, Name, PopupType.CharacterUpgrade, ui, CardSize, TextKeys.ShopTitle, closable: true);
        // Order matters: the picture for an owned offer comes first, the one for a worn offer
        // second.
        popUp.upgradeSelectBtnImage = [PopUpSprites.SelectOwned, PopUpSprites.SelectWorn];
        var costs = new UpgradeCost[Offers.Length];
        for (var i = 0; i < Offers.Length; i++)
        {
            var (rowName, price, picture, caption) = Offers[i];
            var column = i % 2;
            var line = i / 2;
            // Fills left to right, then down, around the card's centre line. Offer 0 lands at
            // (-410, -140), offer 1 at (410, -140), and offer 6, alone on the fourth line, at
            // (-410, -650).
            var position = new Vector2((column - 0.5f) * (RowSize.X + 40f), -140f - line * (RowSize.Y + 20f));
            costs[i] = new UpgradeCost { item = Row(card.Transform, rowName, position, picture, caption, popUp), value = price };
        }
        popUp.upgradeCost = costs;
        return popUp;
    }

    /// <summary>
    /// Horizontally the row is tightly packed: the caption ends at 410 and the buy button starts at
    /// 415 of 780. Widening either one makes them overlap.
    /// </summary>
    private static SceneObject Row(Transform card, string name, Vector2 position, string picture, TextKey caption, PopUp popUp)
    {
        var row = HudLooks.Rect(card, name, HudLooks.TopCentre, RowSize, position);
        HudLooks.Panel(row, HudLooks.Plate.WithAlpha(0.12f), 32f).RaycastTarget = false;
        var r = row.Transform;
        HudLooks.Icon(r, "Picture", picture, new Vector2(100f), new Vector2(20f, 0f), HudLooks.MiddleLeft);
        PopUpLooks.Line(r, "Caption", caption, 28f, HudLooks.MiddleLeft, new Vector2(135f, 0f), new Vector2(275f, 50f), TextAlignment.MiddleLeft);

        PopUpLooks.AmountButton(r, "UpgradeBtn", HudSprites.Gold, HudLooks.ButtonGreen, HudLooks.MiddleRight, new Vector2(-135f, 0f), new Vector2(230f, 100f), popUp);
        var (_, free) = PopUpLooks.AmountButton(r, "UpgradeRewardBtn", PopUpSprites.Video, PopUpLooks.VideoBlue, HudLooks.MiddleRight, new Vector2(-15f, 0f), new Vector2(110f, 100f), popUp);
        // The choose button below spans 15 to 315 from the right edge, across this button and most
        // of the buy button, so it cannot be shown together with them.
        free.SceneObject.SetActive(false);

        // The choose button's own picture tells owned from worn.
        var select = HudLooks.Rect(r, "SelectBtn", HudLooks.MiddleRight, new Vector2(300f, 100f), new Vector2(-15f, 0f));
        // The image sits on the button's own object, not on an icon child, so changing its sprite
        // changes the whole button.
        var image = select.SceneObject.AddComponent<Image>();
        image.Kind = ImageKind.Icon;
        image.Sprite = PopUpSprites.SelectOwned;
        // Line writes in dark ink and leaves the text empty; only the colour is replaced here.
        PopUpLooks.Line(select.Transform, "Label", PopUpLooks.ButtonTextSize, HudLooks.Centre, Vector2.Zero, new Vector2(260f, 60f), TextAlignment.MiddleCenter)
            .Color = Platform.Rendering.Color.White;
        PopUpLooks.Bind(select.SceneObject, popUp);
        select.SceneObject.SetActive(false);
        return row.SceneObject;
    }
}
