using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using Tarvo;

namespace Colonia.Game.Tests.UI.PopUps;

/// <summary>
/// The map scene of the HUD tests with fresh ad channels, and the moves a player makes on a window: pressing
/// its buttons, letting the video end, waiting for flying gold to land.
/// </summary>
internal sealed class PopUpScene
{
    private PopUpScene(TestGame game, HudScene hud)
    {
        Game = game;
        Hud = hud;
    }

    public TestGame Game { get; }

    public HudScene Hud { get; }

    public UIController UI => Hud.UI;

    public int Gold => Gamification.GetValue(WalletItem.Gold);

    public static PopUpScene Load(TestGame game, Action<Scene, HudScene>? extra = null)
    {
        game.Runtime.MakeCurrent();
        TarvoBit.adEvent = new AdEvent();
        TarvoBit.adResponse = new AdResponse();
        var hud = HudScene.Load(game, extra);
        hud.Begin();
        return new PopUpScene(game, hud);
    }

    public static Button ButtonAt(PopUp popUp, string path) =>
        popUp.SceneObject.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"{popUp.Name} has no button at '{path}'.");

    public static Text TextAt(PopUp popUp, string path) =>
        popUp.SceneObject.Find(path)?.GetComponent<Text>() ?? throw new InvalidOperationException($"{popUp.Name} has no text at '{path}'.");

    /// <summary>A tap on the button as the pointer makes it: nothing happens unless the button is shown and enabled.</summary>
    public void Tap(PopUp popUp, string path) => Hud.Click($"{popUp.Name}/{path}");

    /// <summary>Presses a button whatever its enabled flag; video buttons stay disabled while no video is ready.</summary>
    public void Press(PopUp popUp, string path) => popUp.ButtonHandler(ButtonAt(popUp, path));

    public void VideoEnds(AdResponseType outcome) => TarvoBit.adResponse.Raise(outcome);

    public void Wait(float seconds) => Game.Host.StepSeconds(seconds);

    public int Sent(string eventId) => Game.EventIds.Count(id => id == eventId);

    public IEnumerable<string> SentStartingWith(string prefix) => Game.EventIds.Where(id => id.StartsWith(prefix, StringComparison.Ordinal));

    public static bool IsOpen(PopUp popUp) => popUp.SceneObject.ActiveSelf;

    public static bool IsOnScreen(PopUp popUp) => popUp.bodyRt is { } body && body.AnchoredPosition == popUp.defaultPos;
}
