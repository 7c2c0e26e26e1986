using System.Numerics;
using Colonia.Game.Content.Ads;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>The save notice: a plate at the bottom of the screen, hidden while saves succeed.</summary>
public static class HudSaveNotice
{
    public const string Name = "SaveNotice";

    public static SaveNotice Build(Transform canvas)
    {
        // Wide enough for the English line, and clear of the ad banner along the bottom edge.
        var size = new Vector2(800f, 56f);
        var plate = HudLooks.Rect(canvas, Name, HudLooks.BottomCentre, size, new Vector2(0f, AdCardsPrefab.BannerSize.Y + 20f));
        HudLooks.Panel(plate, HudLooks.Plate, 18f).RaycastTarget = false;
        var text = HudLooks.Rect(plate.Transform, "Text", HudLooks.Centre, size - new Vector2(24f, 8f), Vector2.Zero);
        HudLooks.Label(text, TextKeys.SaveFailed, 28f, HudLooks.Cream, TextAlignment.MiddleCenter);
        var notice = canvas.SceneObject.AddComponent<SaveNotice>();
        notice.panel = plate.SceneObject;
        plate.SceneObject.SetActive(false);
        return notice;
    }
}
