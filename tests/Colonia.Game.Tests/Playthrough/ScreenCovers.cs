using Colonia.Game.Content.Ads;
using Colonia.Game.UI;
using Colonia.Platform.Hosting;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>
/// Closes what covers the screen as a player does, top-most first: an ad card by its close button, a hint by
/// a click on its shade, a window by its cross or its decline button. Closing a window may bring an ad, so it
/// looks again. While anything covers the screen the character does not move.
/// </summary>
internal static class ScreenCovers
{
    public static bool IsCovered => EventSystem.Current is { IsScreenCovered: true };

    /// <summary>Closes the covers; false when what is left is a screen transition, which the player only waits out.</summary>
    public static bool Dismiss(HeadlessHost host, Scene scene)
    {
        var cards = scene.FindObjectsOfType<Canvas>().Single(c => c.Name == AdCardsPrefab.CanvasName).SceneObject;
        for (var tries = 0; tries < 40; tries++)
        {
            if (cards.FindChild(AdCardsPrefab.CardName) is { ActiveInHierarchy: true } card)
            {
                Tap(host, card.Find(AdCardsPrefab.CloseName)!.GetComponent<Button>()!);
            }
            else if (scene.FindObjectsOfType<PopUp>() is [.., var window])
            {
                Tap(host, window.SceneObject.GetComponentsInChildren<Button>().First(b => b.Name is "DismissBtn" or "DeclineBtn"));
            }
            else if (scene.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name.EndsWith("HowToBackground", StringComparison.Ordinal)) is { } hint)
            {
                Tap(host, hint);
            }
            else
            {
                return !IsCovered;
            }
            host.StepFrames(2);
        }
        var covers = scene.FindObjectsOfType<Image>().Where(i => i.RaycastTarget && i.RectTransform.GetScreenRect().Width >= scene.Runtime.ScreenWidth).Select(i => i.Name);
        Assert.Fail($"the screen stays covered: {string.Join(", ", covers)}");
        return false;
    }

    /// <summary>Closes the covers and waits out a screen transition; false when the scene changed meanwhile.</summary>
    public static bool Clear(HeadlessHost host, Scene scene)
    {
        if (Dismiss(host, scene))
        {
            return true;
        }
        host.StepUntil(() => !IsCovered || host.Runtime.ActiveScene != scene, 10f, "the end of a screen transition");
        return host.Runtime.ActiveScene == scene && Dismiss(host, scene);
    }

    private static void Tap(HeadlessHost host, Button button) => host.Tap(button.GetComponent<RectTransform>()!.GetScreenRect().Center);
}
