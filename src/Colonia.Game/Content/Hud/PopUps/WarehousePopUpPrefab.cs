/*
 * Builds the warehouse window as a row of worker columns on the shared PopUpLooks frame. One pass
 * of the loop makes one column and stores its parts at the same index in parallel arrays, which go
 * to the PopUp after the loop; index i therefore means the same worker in each of them. A column
 * holds both the buttons and the "best worker" panel in the same place, with the panel hidden at
 * first.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>
/// The workers of a warehouse, one column per slot: the worker's helmet, the storage it gives, and either the
/// hire or upgrade buttons with the price and the gain of the next step, or a panel once it is at its best.
/// </summary>
public static class WarehousePopUpPrefab
{
    public const string Name = "WarehousePopup";
    /// <summary>
    /// Three slots of 460 with gaps of 30 take 1440 of the card's 1560; a fourth would need 1930,
    /// so the card must grow with this count.
    /// </summary>
    public const int SlotCount = 3;
    public static readonly Vector2 CardSize = new(1560f, 820f);
    public static readonly Vector2 SlotSize = new(460f, 620f);

    public static PopUp Build(Transform canvas, UIController ui)
    {
        var (popUp, card) = PopUpLooks.Window(canvas, Name, PopupType.Warehouse, ui, CardSize, TextKeys.WarehouseTitle, closable: true);
        var buttons = new Button[SlotCount];
        var videos = new Button[SlotCount];
        var specs = new SceneObject[SlotCount];
        var fields = new Text[SlotCount];
        var captions = new Text[SlotCount];
        var prices = new Text[SlotCount];
        var gains = new Text[SlotCount];
        var helmets = new Image[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // Centres the row on the card: the middle slot gets 0 and its neighbours -490 and 490,
            // which is a slot's width plus the gap of 30.
            var x = (i - (SlotCount - 1) * 0.5f) * (SlotSize.X + 30f);
            var slot = HudLooks.Rect(card.Transform, "Slot-" + i, HudLooks.BottomCentre, SlotSize, new Vector2(x, 40f));
            // The plate is only a backdrop, so it is kept from catching clicks.
            HudLooks.Panel(slot, HudLooks.Plate.WithAlpha(0.12f), 32f).RaycastTarget = false;
            var s = slot.Transform;

            helmets[i] = HudLooks.Icon(s, "Helmet", PopUpSprites.Helmet, new Vector2(150f), new Vector2(0f, -30f), HudLooks.TopCentre);
            helmets[i].Color = PopUpLooks.Dim.WithAlpha(0.6f);
            fields[i] = PopUpLooks.Line(s, "FieldTxt", PopUpLooks.BodyTextSize, HudLooks.TopCentre, new Vector2(0f, -200f), new Vector2(420f, 56f), TextAlignment.MiddleCenter);
            // Starts 6 below the storage line, which ends at -256 (-200 less its height of 56).
            gains[i] = PopUpLooks.Line(s, "UpgradeValueTxt", 30f, HudLooks.TopCentre, new Vector2(0f, -262f), new Vector2(420f, 48f), TextAlignment.MiddleCenter);

            // Counted from the slot's bottom, this button spans 150 to 320 and the video button 24
            // to 134, leaving 16 between them.
            var hire = HudLooks.Rect(s, "WorkerBtn", HudLooks.BottomCentre, new Vector2(400f, 170f), new Vector2(0f, 150f));
            HudLooks.Panel(hire, HudLooks.ButtonGreen, 48f);
            captions[i] = PopUpLooks.Line(hire.Transform, "Label", PopUpLooks.ButtonTextSize, HudLooks.TopCentre, new Vector2(0f, -10f), new Vector2(360f, 60f), TextAlignment.MiddleCenter);
            // Rendering is not imported here; the short name resolves through the enclosing
            // Colonia namespace.
            captions[i].Color = Platform.Rendering.Color.White;
            prices[i] = PopUpLooks.Amount(hire.Transform, "AmountTxt", HudSprites.Gold, HudLooks.BottomCentre, new Vector2(0f, 48f), 200f);
            prices[i].FontSize = 48f;
            prices[i].Color = Platform.Rendering.Color.White;
            // This button is assembled by hand to hold a caption above a price, so it has to be
            // bound to the PopUp explicitly.
            buttons[i] = PopUpLooks.Bind(hire.SceneObject, popUp);

            var (video, label) = PopUpLooks.AmountButton(s, "WorkerRVBtn", PopUpSprites.Video, PopUpLooks.VideoBlue, HudLooks.BottomCentre, new Vector2(0f, 24f), new Vector2(400f, 110f), popUp);
            LocalText.Show(label, TextKeys.VideoFree);
            videos[i] = video;

            // Spans 24 to 294 from the slot's bottom and so lies over both buttons: show either
            // the panel or the buttons, not both.
            var spec = HudLooks.Rect(s, "Spec", HudLooks.BottomCentre, new Vector2(400f, 270f), new Vector2(0f, 24f));
            HudLooks.Panel(spec, HudLooks.BarFill.WithAlpha(0.35f), 40f).RaycastTarget = false;
            PopUpLooks.Line(spec.Transform, "Text", TextKeys.WarehouseBestWorker, PopUpLooks.ButtonTextSize, HudLooks.Centre, Vector2.Zero, new Vector2(360f, 60f), TextAlignment.MiddleCenter);
            specs[i] = spec.SceneObject;
            spec.SceneObject.SetActive(false);
        }
        popUp.warehouseButtons = buttons;
        popUp.warehouseRVButtons = videos;
        popUp.warehouseSpecs = specs;
        popUp.warehouseFieldTxt = fields;
        popUp.warehouseLabelTxt = captions;
        popUp.warehouseAmountTxt = prices;
        popUp.warehouseUpgradeValueTxt = gains;
        popUp.warehouseHelmet = helmets;
        return popUp;
    }
}
