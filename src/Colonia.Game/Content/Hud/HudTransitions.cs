using Colonia.Game.Characters;
using Colonia.Game.UI;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Hud;

/// <summary>
/// The two dark screens: one fading out as a map starts, one fading in before the next map. Each clip sends
/// its own name as an event when it ends, and the display acts on it.
/// </summary>
public static class HudTransitions
{
    public const string FadeInName = "DarkTransitionFadeIn";
    public const string NextMapName = "DarkTransitionNextMap";
    public const float FadeInLength = 0.6f;
    public const float NextMapLength = 0.8f;

    public static void Build(Transform canvas, UIController ui)
    {
        ui.darkTransitionFadeIn = Transition(canvas, FadeInName, FadeInLength, fromAlpha: 1f, toAlpha: 0f, ui);
        ui.darkTransitionNextMap = Transition(canvas, NextMapName, NextMapLength, fromAlpha: 0f, toAlpha: 1f, ui);
        ui.darkTransitionNextMap.SetActive(false);
    }

    private static SceneObject Transition(Transform canvas, string name, float length, float fromAlpha, float toAlpha, UIController ui)
    {
        var rect = HudLooks.Stretch(canvas, name);
        var obj = rect.SceneObject;
        var image = HudLooks.Panel(rect, Color.Black.WithAlpha(fromAlpha), 0f);
        var animation = obj.AddComponent<PlatformAnimation>();
        animation.AddClip(new AnimationClip(name, length).Active(string.Empty, (0f, true)).Event(length, name));
        animation.PlayAutomatically = true;
        obj.AddComponent<AnimationEventSender>().handler = ui;
        var fade = obj.AddComponent<ScreenFade>();
        fade.image = image;
        fade.fadeAnim = animation;
        fade.fromAlpha = fromAlpha;
        fade.toAlpha = toAlpha;
        return obj;
    }
}
