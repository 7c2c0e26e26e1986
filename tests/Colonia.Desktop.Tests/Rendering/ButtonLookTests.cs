/*
 * Opens each HUD window in a running game and asks ButtonLook how its images are drawn. The
 * constructor starts the game with a fixed seed, loads the loader scene and steps 30 frames before
 * it looks up the HUD's UIController. The test then activates one window, separates the dimmed
 * background from the buttons inside, and compares their lips.
 */
using Colonia.Desktop.Rendering;
using Colonia.Desktop.Tests.Support;
using Colonia.Game;
using Colonia.Game.Content;
using Colonia.Game.Content.Hud;
using Colonia.Game.UI;
using Colonia.Platform.UI;

namespace Colonia.Desktop.Tests.Rendering;

/// <summary>The lip under the HUD's buttons, as the renderer draws it for each window of the HUD on the shipped first map.</summary>
[Collection(StaticStateCollection.Name)]
public class ButtonLookTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly ColoniaGame game;
    private readonly UIController ui;

    public ButtonLookTests()
    {
        game = ColoniaGame.Start(new GameOptions { DataFolder = data.Path, RandomSeed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
        game.Runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        for (var i = 0; i < 30; i++)
        {
            game.Runtime.Step(1f / 60f);
        }
        ui = game.Runtime.ActiveScene.Find(HudPrefab.CanvasName)!.GetComponent<UIController>()!;
    }

    /// <summary>
    /// The game goes first, because the folder it runs on is deleted next.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        data.Dispose();
    }

    public static TheoryData<string> Windows => new() { "SettingsPopup", "UpgradePopUp", "WarehousePopup", "CharacterUpgradePopup", "BarnInfoPopup" };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_dimmed_screen_behind_a_window_has_no_lip_while_its_buttons_keep_theirs(string window)
    {
        // Inactive objects are included so that a window that is still closed can be found; it is
        // activated before its images are collected.
        var popUp = ui.SceneObject.GetComponentsInChildren<PopUp>(includeInactive: true).Single(p => p.SceneObject.Name == window);
        popUp.SceneObject.SetActive(true);
        var images = popUp.SceneObject.GetComponentsInChildren<Image>().ToList();

        // The shade is a direct child of the window; the parent check keeps out backgrounds nested
        // deeper.
        var shade = images.First(i => i.Transform.Parent == popUp.Transform && i.SceneObject.Name.EndsWith("Background", StringComparison.Ordinal));
        Assert.True(ButtonLook.Of(shade).IsTarget, "the dimmed screen closes the window when clicked");
        Assert.Equal(0f, ButtonLook.Of(shade).Lip);

        var buttons = images.Where(i => i != shade && i.Transform.Parent != popUp.Transform && ButtonLook.Of(i) is { IsTarget: true, Disabled: false }).ToList();
        // Assert.All passes on an empty list, so this makes sure there are buttons to check.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(ButtonLook.Of(b).Lip >= 2f, $"{b.SceneObject.Name} still stands on its lip"));
    }
}
