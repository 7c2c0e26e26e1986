/*
 * Builds two hints, each a full-screen shade and a text bubble, and hands them to the UI
 * controller as pairs of objects. Both parts start inactive, and clicks on the shade go to the
 * controller's ButtonHandler.
 */
using System.Numerics;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>The level and horse hints: a dimmed screen that closes the hint when clicked, and a bubble with the advice.</summary>
public static class HudHints
{
    public static void Build(Transform canvas, UIController ui)
    {
        ui.levelHowTo = Hint(canvas, "LevelHowTo", TextKeys.LevelHint, HudLooks.TopCentre, new Vector2(0f, -210f), ui);
        ui.horseHowTo = Hint(canvas, "HorseHowTo", TextKeys.HorseHint, HudLooks.BottomCentre, new Vector2(0f, 200f), ui);
    }

    private static SceneObject[] Hint(Transform canvas, string name, TextKey advice, Vector2 anchor, Vector2 position, UIController ui)
    {
        var background = HudLooks.Stretch(canvas, name + "Background");
        HudLooks.Panel(background, HudLooks.Shade, 0f);
        HudLooks.Button(background.SceneObject, ui.ButtonHandler);

        var size = new Vector2(860f, 150f);
        var bubble = HudLooks.Rect(canvas, name + "Bubble", anchor, size, position);
        // Neither the bubble nor its text takes the pointer, so a click on the advice reaches the
        // shade's button as well.
        HudLooks.Panel(bubble, HudLooks.Bubble, 28f).RaycastTarget = false;
        var text = HudLooks.Rect(bubble.Transform, "Text", HudLooks.Centre, size - new Vector2(40f, 20f), Vector2.Zero);
        HudLooks.Label(text, advice, 32f, HudLooks.Ink, TextAlignment.MiddleCenter);

        background.SceneObject.SetActive(false);
        bubble.SceneObject.SetActive(false);
        // The shade is at index 0 and the bubble at 1. They are separate children of the canvas,
        // so showing or hiding a hint means switching both.
        return [background.SceneObject, bubble.SceneObject];
    }
}
