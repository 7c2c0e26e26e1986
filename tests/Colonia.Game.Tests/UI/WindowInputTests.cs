/*
 * Checks what held input does while something covers the world, and what Esc does with whatever is
 * open. The covers are switched on directly on the HUD's objects or through a popup's Show, the
 * input goes in through the host or the runtime, and the game is stepped so that it can react. The
 * outcome is read from the main character's position, from the active windows and from the event
 * system.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.World;
using Colonia.Game.UI;
using Colonia.Platform.Input;

namespace Colonia.Game.Tests.UI;

/// <summary>While a window or a hint covers the world, neither the stick nor the keys reach it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WindowInputTests : IDisposable
{
    private readonly WorldGame game = new();

    // Past the screen's fade-in, which covers it as a window does.
    public WindowInputTests() => game.Host.StepSeconds(2f);

    public void Dispose() => game.Dispose();

    private UIController Hud => game.Scene.FindObjectsOfType<UIController>().Single();

    /// <summary>
    /// Height is dropped, so only movement across the ground counts.
    /// </summary>
    private Vector3 Feet => game.Scene.FindObjectsOfType<Character>().Single(c => c.type == CharacterType.Main).Transform.Position with { Y = 0f };

    public static TheoryData<string> Covers => ["settings", "level hint"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void APushHeldBehindACover_MovesNothing_AndWalksAgainOnceItCloses(string cover)
    {
        // The level hint consists of several objects, so both cases are handled as a list that is
        // opened and closed together.
        var objects = cover == "settings" ? [Hud.settingsPopup!.SceneObject] : Hud.levelHowTo;
        foreach (var obj in objects)
        {
            obj.SetActive(true);
        }
        var before = Feet;
        // The stick is pushed once and never let go: the walk after the cover closes has to come
        // from the same push.
        game.Host.SetJoystick(1f, 0f);
        game.Host.StepSeconds(1f);
        Assert.Equal(before, Feet);

        foreach (var obj in objects)
        {
            obj.SetActive(false);
        }
        game.Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(before, Feet) > 1f);
    }

    public static TheoryData<string, string> EscapeCases => new()
    {
        { "nothing", "the settings" },
        { "the settings", "nothing" },
        { "the map", "nothing" },
        { "the welcome back window", "nothing" },
        { "the level hint", "nothing" },
    };

    [Theory]
    [MemberData(nameof(EscapeCases))]
    public void Esc_ClosesWhatIsOpen_OrOpensTheSettings(string open, string after)
    {
        // The case "nothing" matches no label on purpose and leaves the game as it started.
        switch (open)
        {
            case "the settings":
                Hud.settingsPopup!.SceneObject.SetActive(true);
                break;
            case "the map":
                Hud.miniMap!.SetActive(true);
                break;
            case "the welcome back window":
                Hud.offlineEarningPopup!.Show();
                break;
            case "the level hint":
                Array.ForEach(Hud.levelHowTo, o => o.SetActive(true));
                break;
        }
        game.Host.StepFrames(2);

        // A frame runs between press and release so that the game sees the key down. The frames
        // after it let the window open or close before it is looked at.
        game.Runtime.Input.PressKey(Key.Escape);
        game.Host.StepFrames(1);
        game.Runtime.Input.ReleaseKey(Key.Escape);
        game.Host.StepFrames(2);

        // Collects whatever is still open, so Esc closing one window and opening the settings in
        // the same press shows up as an unexpected entry.
        var shown = new List<string>();
        if (Hud.settingsPopup!.SceneObject.ActiveSelf)
        {
            shown.Add("the settings");
        }
        if (Hud.miniMap!.ActiveSelf || Hud.offlineEarningPopup!.SceneObject.ActiveSelf || Hud.levelHowTo[0].ActiveSelf)
        {
            shown.Add("something else");
        }
        Assert.Equal(after == "nothing" ? [] : [after], shown);
        // The cover must agree with the windows: the world is free exactly when nothing is left
        // open.
        Assert.Equal(after != "nothing", game.Runtime.EventSystem.IsScreenCovered);
    }
}
