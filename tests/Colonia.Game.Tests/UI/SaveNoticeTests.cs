/*
 * Takes the shipped game through a spell of failing saves: notice hidden, save blocked, notice up
 * while the player still walks, block removed, notice gone and the gold on disk.
 */
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class SaveNoticeTests
{
    // A folder in the save file's place makes every save fail, as a full or read-only disk would.
    [Fact]
    public void WhileSavesFail_ASmallNoticeShows_PlayGoesOn_AndTheRetrySavesOnceItCan()
    {
        using var game = new ShippedGame();
        var notice = game.Scene.Find($"{HudPrefab.CanvasName}/{HudSaveNotice.Name}")!;
        var path = Gamification.gameDataPath;
        game.Game.Host.StepFrames(2);
        Assert.False(notice.ActiveSelf);
        // The file has to go first, since a directory can't be created under the name of an
        // existing file.
        File.Delete(path);
        Directory.CreateDirectory(path);

        Gamification.SetValue(WalletItem.Gold, 77, true);
        Gamification.SaveData();
        game.Game.Host.StepFrames(2);

        Assert.True(notice.ActiveSelf);
        Assert.Equal("The game could not be saved. Trying again…", notice.GetComponentInChildren<Text>()!.Content);
        // Nothing in the notice may catch a touch, or it would get in the way of play.
        Assert.All(notice.GetComponentsInChildren<UIElement>(true), g => Assert.False(g.RaycastTarget));
        var start = game.Player.Character.Transform.Position;
        game.Player.Travel(start + new System.Numerics.Vector3(6f, 0f, 0f));
        Assert.NotEqual(start, game.Player.Character.Transform.Position);

        Directory.Delete(path);
        // SaveData isn't called again; half a second beyond the save interval leaves room for the
        // game's own retry.
        game.Game.Host.StepSeconds(Gamification.saveInterval + 0.5f);

        Assert.False(notice.ActiveSelf);
        Assert.Equal(77, SaveFileFormat.Read(File.ReadAllBytes(path)).wallet[WalletItem.Gold]);
        // The failure may be logged only once.
        Assert.Single(game.Game.LogLines, l => l.Contains("could not be saved", StringComparison.Ordinal));
    }
}
