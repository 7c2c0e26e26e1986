using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class HudScreenTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheMapStartsDark_FadesIn_AndTheFadeEndsItself()
    {
        var hud = HudScene.Load(game);
        var fade = hud.UI.darkTransitionFadeIn!;
        var image = fade.GetComponent<Image>()!;
        game.Host.StepFrames(1);
        Assert.True(fade.ActiveSelf);
        Assert.True(image.Color.A > 0.9f);

        game.Host.StepSeconds(HudTransitions.FadeInLength / 2f);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);

        game.Host.StepSeconds(HudTransitions.FadeInLength / 2f + HudScene.FrameTime);
        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void TheNextMapTransition_DarkensTheScreen_ThenOpensTheNextMap()
    {
        game.Runtime.AddSceneCatalog(new HudOnlyCatalog());
        var hud = HudScene.Load(game);
        hud.Begin();

        hud.UI.darkTransitionNextMap!.SetActive(true);
        game.Host.StepSeconds(HudTransitions.NextMapLength - 0.1f);
        Assert.Equal("Map-01", game.Runtime.ActiveScene.Name);
        Assert.True(hud.UI.darkTransitionNextMap.GetComponent<Image>()!.Color.A > 0.8f);

        game.Host.StepSeconds(0.2f);
        Assert.Equal("Map-02", game.Runtime.ActiveScene.Name);
        Assert.Equal(2, game.Runtime.Preferences.GetInt("CurrentMap"));
    }

    [Fact]
    public void AnimationEvents_ReachTheRewardWindow_AndUnknownOnesDoNothing()
    {
        var hud = HudScene.Load(game);
        var reward = new SceneObject("RewardPopUp", hud.UI.Transform).AddComponent<RecordingPopUp>();
        hud.UI.rewardPopUp = reward;
        hud.Begin();

        hud.UI.AnimationEvent("CollectTreasure");
        hud.UI.AnimationEvent("CollectHammer");
        hud.UI.AnimationEvent("HammerHit");
        hud.UI.AnimateReward(GameEventType.ShowTreasureChestPopup, 0.5f);
        hud.UI.AnimateReward(GameEventType.HideTreasureChest, 0.5f);
        game.Host.StepSeconds(0.45f);
        Assert.Equal(["CollectTreasure", "CollectHammer"], reward.Calls);
        game.Host.StepSeconds(0.1f);

        Assert.Equal(["CollectTreasure", "CollectHammer", "Show(ShowTreasureChestPopup)"], reward.Calls);
    }

    [Fact]
    public void TheMiniMap_DrawsEveryTile_TellsOpenFromLocked_AndPutsTheMarkOnTheCharactersTile()
    {
        SceneObject locked = null!;
        var hud = HudScene.Load(game, (scene, _) =>
        {
            Tile(scene, new Vector3(0f, 0f, 0f), open: true);
            Tile(scene, new Vector3(6f, 0f, 0f), open: true);
            locked = Tile(scene, new Vector3(0f, 0f, 12f), open: false);
        });
        hud.Begin();
        var miniMap = hud.UI.miniMap!.GetComponent<MiniMap>()!;
        Assert.Equal(3, miniMap.TileCount);
        Assert.Equal(new Vector3(12f, 1f, 18f), hud.UI.map!.LocalScale);

        hud.Character.Transform.Position = new Vector3(0f, 0f, 12f);
        hud.Click("RightSideIcons/MiniMapBtn");
        var square = hud.Find<Image>("MiniMap/Card/Frame/MiniMapActual/Tiles/Tile-Ground-0-12");
        Assert.Equal(miniMap.lockedColor, square.Color);
        Assert.Equal(miniMap.openColor, hud.Find<Image>("MiniMap/Card/Frame/MiniMapActual/Tiles/Tile-Ground-6-0").Color);
        var mark = hud.UI.miniMapMark!.GetScreenRect().Center;
        Assert.True(Vector2.Distance(square.RectTransform.GetScreenRect().Center, mark) < 0.5f);
        var frame = hud.Find<RectTransform>("MiniMap/Card/Frame").GetScreenRect();
        Assert.True(frame.Contains(mark));

        locked.FindChild("Body")!.SetActive(true);
        hud.Click("MiniMap/Card/MiniMapCloseBtn");
        hud.Click("RightSideIcons/MiniMapBtn");
        Assert.Equal(miniMap.openColor, square.Color);
    }

    [Theory]
    [InlineData("Map-01")]
    [InlineData("Map-02")]
    public void OnAShippedMap_EveryTileOfTheMiniMapLiesInsideItsFrame(string mapName)
    {
        var catalog = MapSceneCatalog.Shipped();
        UIController ui = null!;
        game.Runtime.LoadScene(mapName, scene =>
        {
            catalog.Build(scene);
            ui = scene.FindObjectOfType<UIController>()!;
        });
        game.Host.StepFrames(1);
        ui.miniMap!.SetActive(true);

        var tiles = ui.miniMap.Find("Card/Frame/MiniMapActual/Tiles")!.GetComponentsInChildren<Image>();
        // Every tile, and the bridges and the dock, which stand on the ground as well.
        Assert.InRange(tiles.Count, catalog.Map(mapName)!.Sections.Sum(s => s.Tiles.Count), int.MaxValue);
        var frame = ui.miniMap.Find("Card/Frame")!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.All(tiles, t =>
        {
            var r = t.RectTransform.GetScreenRect();
            Assert.True(r.X >= frame.X - 0.5f && r.Y >= frame.Y - 0.5f && r.X + r.Width <= frame.X + frame.Width + 0.5f && r.Y + r.Height <= frame.Y + frame.Height + 0.5f, $"{t.Name} at {r} leaves the frame {frame}.");
        });
        Assert.Contains(tiles, t => t.Color == ui.miniMap.GetComponent<MiniMap>()!.openColor);
    }

    [Fact]
    public void AfterTheWindowIsResized_SoldGoodsStillLeaveFromTheirCounter()
    {
        var hud = HudScene.Load(game);
        hud.Begin();

        game.Runtime.SetScreenSize(1024, 768);
        game.Host.StepFrames(1);
        Gamification.tradeEvent.Raise(WalletItem.Gold, new Vector3(2f, 0f, 0f), true);

        var icon = hud.UI.pickItemsContainer!.Children.Single().SceneObject;
        var counter = hud.UI.walletIcons[(int)WalletItem.Gold].GetScreenRect().Center;
        Assert.True(Vector2.Distance(counter, RectTransform.Of(icon).GetScreenRect().Center) < 0.5f);
    }

    private static SceneObject Tile(Scene scene, Vector3 position, bool open)
    {
        var tile = new SceneObject($"Ground-{position.X}-{position.Z}", scene) { Tag = Tags.Ground, Layer = Layers.Ground };
        tile.Transform.Position = position;
        new SceneObject("Body", tile.Transform).SetActive(open);
        return tile;
    }

    private sealed class RecordingPopUp : PopUp
    {
        public List<string> Calls { get; } = [];

        public override void Show(GameEventType eventType) => Calls.Add($"Show({eventType})");

        public override void CollectTreasure() => Calls.Add("CollectTreasure");

        public override void CollectHammer() => Calls.Add("CollectHammer");
    }

    private sealed class HudOnlyCatalog : ISceneCatalog
    {
        public bool Contains(string name) => name is "Map-01" or "Map-02";

        public void Build(Scene scene) => HudPrefab.Build(scene, null);
    }
}
