/*
 * Assembles the map window once, while HudPrefab builds the canvas, and leaves it inactive. Build
 * stacks a full-screen shade, a card and a framed map area, then adds a MiniMap component to the
 * root and hands it the rectangles it works with. The UIController receives the root, the map area
 * and the mark. It must already hold its map transform, which HudPrefab assigns before calling
 * this, because Build copies that reference.
 */
using System.Numerics;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>The minimap window: the island drawn from its tiles on a sea-coloured card, the player's mark and a close button.</summary>
public static class HudMiniMapPanel
{
    public const string PanelName = "MiniMap";
    public const string ShadeName = "MiniMapShade";
    public const string FrameName = "MiniMapFrame";
    public static readonly Vector2 CardSize = new(720f, 780f);
    /// <summary>
    /// The frame leaves 50 at each side of the card; standing 40 above the bottom edge it reaches
    /// 660 of 780, which leaves 120 for the title.
    /// </summary>
    public static readonly Vector2 FrameSize = new(620f, 620f);

    public static void Build(Transform canvas, UIController ui)
    {
        var panel = HudLooks.Stretch(canvas, PanelName);
        // A click anywhere, on the shade or on the map itself, closes it as the cross does.
        var shade = HudLooks.Stretch(panel.Transform, ShadeName);
        HudLooks.Panel(shade, HudLooks.Shade, 0f);
        HudLooks.Button(shade.SceneObject, ui.ButtonHandler);

        var card = HudLooks.Rect(panel.Transform, "Card", HudLooks.Centre, CardSize, Vector2.Zero);
        HudLooks.Panel(card, HudLooks.Cream, 32f);
        var title = HudLooks.Rect(card.Transform, "Title", HudLooks.TopCentre, new Vector2(400f, 70f), new Vector2(0f, -20f));
        HudLooks.Label(title, TextKeys.MiniMapTitle, 48f, HudLooks.Ink, TextAlignment.MiddleCenter);

        var frame = HudLooks.Rect(card.Transform, "Frame", HudLooks.BottomCentre, FrameSize, new Vector2(0f, 40f));
        HudLooks.Panel(frame, HudLooks.Sea, 20f);
        var actual = HudLooks.Rect(frame.Transform, "MiniMapActual", HudLooks.Centre, FrameSize, Vector2.Zero);
        // Zero-sized and centred, so children placed in it are measured from the middle of the map
        // area. It is created before the mark, which keeps the mark in front of the tiles.
        var tiles = HudLooks.Rect(actual.Transform, "Tiles", HudLooks.Centre, Vector2.Zero, Vector2.Zero);
        var mark = HudLooks.Icon(actual.Transform, "Mark", HudSprites.PlayerMark, new Vector2(40f), Vector2.Zero, HudLooks.Centre);

        // A fully transparent button laid over tiles and mark, created after them so that it is in
        // front and takes the click. FrameName belongs to this rectangle, not to the visible one
        // named "Frame".
        var over = HudLooks.Rect(frame.Transform, FrameName, HudLooks.Centre, FrameSize, Vector2.Zero);
        HudLooks.Panel(over, Color.White.WithAlpha(0f), 20f);
        HudLooks.Button(over.SceneObject, ui.ButtonHandler);

        var close = HudLooks.Rect(card.Transform, "MiniMapCloseBtn", HudLooks.TopRight, new Vector2(72f), new Vector2(-16f, -16f));
        HudLooks.Panel(close, HudLooks.ButtonBlue, 36f);
        HudLooks.Icon(close.Transform, "Icon", HudSprites.Close, new Vector2(44f), Vector2.Zero, HudLooks.Centre).Color = Color.White;
        HudLooks.Button(close.SceneObject, ui.ButtonHandler);

        var miniMap = panel.SceneObject.AddComponent<MiniMap>();
        miniMap.area = actual;
        miniMap.tileContainer = tiles;
        miniMap.frame = frame;
        miniMap.map = ui.map;

        ui.miniMap = panel.SceneObject;
        ui.miniMapActual = actual;
        ui.miniMapMark = mark.RectTransform;
        panel.SceneObject.SetActive(false);
    }
}
