/*
 * Checks how the HUD behaves over time and under pointer input: dark transitions, animation
 * events, the mini map and goods leaving the wallet counters. Tests that need only a plain scene
 * build it with HudScene.Load; those on shipped maps let MapSceneCatalog build the scene and look
 * up the UIController in it. Time is moved on by stepping the host or the runtime, after which
 * colours, active flags and screen rectangles are read. Positions are compared in screen pixels,
 * with small tolerances.
 */
using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

/// <summary>
/// Gamification's events are static, so the class shares the game-state collection, whose tests do
/// not run in parallel. xUnit creates a new instance for each test case, so each gets its own
/// TestGame.
/// </summary>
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
        // One frame into the fade the overlay must still be active and nearly opaque.
        game.Host.StepFrames(1);
        Assert.True(fade.ActiveSelf);
        Assert.True(image.Color.A > 0.9f);

        game.Host.StepSeconds(HudTransitions.FadeInLength / 2f);
        // Halfway through, the alpha should be near 0.5; the band leaves room for the frame
        // already stepped.
        Assert.InRange(image.Color.A, 0.4f, 0.6f);

        // The second half plus one frame carries the fade past its end, where the overlay must
        // have become inactive without the test touching it.
        game.Host.StepSeconds(HudTransitions.FadeInLength / 2f + HudScene.FrameTime);
        Assert.False(fade.ActiveSelf);
    }

    [Fact]
    public void TheNextMapTransition_DarkensTheScreen_ThenOpensTheNextMap()
    {
        // The catalog gives the transition a Map-02 to open; the Map-01 used here is built by
        // HudScene.Load.
        game.Runtime.AddSceneCatalog(new HudOnlyCatalog());
        var hud = HudScene.Load(game);
        hud.Begin();

        hud.UI.darkTransitionNextMap!.SetActive(true);
        // Stops 0.1 s before the end, when the old map must still be active. The 0.2 s step
        // further down then ends 0.1 s after it.
        game.Host.StepSeconds(HudTransitions.NextMapLength - 0.1f);
        Assert.Equal("Map-01", game.Runtime.ActiveScene.Name);
        Assert.True(hud.UI.darkTransitionNextMap.GetComponent<Image>()!.Color.A > 0.8f);

        game.Host.StepSeconds(0.2f);
        Assert.Equal("Map-02", game.Runtime.ActiveScene.Name);
        // Opening the next map also stores its number, 2 for Map-02, in the preferences.
        Assert.Equal(2, game.Runtime.Preferences.GetInt("CurrentMap"));
    }

    [Fact]
    public void AnimationEvents_ReachTheRewardWindow_AndUnknownOnesDoNothing()
    {
        var hud = HudScene.Load(game);
        var reward = new SceneObject("RewardPopUp", hud.UI.Transform).AddComponent<RecordingPopUp>();
        // The recorder takes the place of the HUD's reward window, so calls the controller
        // forwards end up in its list.
        hud.UI.rewardPopUp = reward;
        hud.Begin();

        hud.UI.AnimationEvent("CollectTreasure");
        hud.UI.AnimationEvent("CollectHammer");
        // This name must leave no entry in the recorder, unlike the two before it.
        hud.UI.AnimationEvent("HammerHit");
        hud.UI.AnimateReward(GameEventType.ShowTreasureChestPopup, 0.5f);
        hud.UI.AnimateReward(GameEventType.HideTreasureChest, 0.5f);
        // At 0.45 s the 0.5 s delay has not run out, so only the two animation events are
        // recorded. The next 0.1 s brings the total to 0.55 s and the Show call appears;
        // HideTreasureChest adds no entry.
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
        // The tile centres span 6 in x and 12 in z. The expected scale is each span plus 6, the
        // spacing of the first two tiles: 12 and 18.
        Assert.Equal(new Vector3(12f, 1f, 18f), hud.UI.map!.LocalScale);

        // The character moves while the map is closed, so the mark must be in the right place once
        // the button opens it.
        hud.Character.Transform.Position = new Vector3(0f, 0f, 12f);
        hud.Click("RightSideIcons/MiniMapBtn");
        // A square is named "Tile-" plus the name of its ground object, which the Tile helper
        // makes from x and z.
        var square = hud.Find<Image>("MiniMap/Card/Frame/MiniMapActual/Tiles/Tile-Ground-0-12");
        Assert.Equal(miniMap.lockedColor, square.Color);
        Assert.Equal(miniMap.openColor, hud.Find<Image>("MiniMap/Card/Frame/MiniMapActual/Tiles/Tile-Ground-6-0").Color);
        var mark = hud.UI.miniMapMark!.GetScreenRect().Center;
        Assert.True(Vector2.Distance(square.RectTransform.GetScreenRect().Center, mark) < 0.5f);
        var frame = hud.Find<RectTransform>("MiniMap/Card/Frame").GetScreenRect();
        Assert.True(frame.Contains(mark));

        // Activating the body turns the locked tile into an open one. Its square is read after the
        // map has been closed and reopened, so the test requires the new colour only from the next
        // opening.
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
            // Each edge may pass the frame by half a pixel, which absorbs rounding in the turned
            // and scaled rectangles.
            var r = t.RectTransform.GetScreenRect();
            Assert.True(r.X >= frame.X - 0.5f && r.Y >= frame.Y - 0.5f && r.X + r.Width <= frame.X + frame.Width + 0.5f && r.Y + r.Height <= frame.Y + frame.Height + 0.5f, $"{t.Name} at {r} leaves the frame {frame}.");
        });
        Assert.Contains(tiles, t => t.Color == ui.miniMap.GetComponent<MiniMap>()!.openColor);
    }

    [Fact]
    public void OnTheShippedMap_TheMiniMapIsTurnedAsTheCameraSeesIt_AndTheMarkFollowsThePlayer()
    {
        var catalog = MapSceneCatalog.Shipped();
        UIController ui = null!;
        Engine engine = null!;
        game.Runtime.LoadScene("Map-01", scene =>
        {
            catalog.Build(scene);
            ui = scene.FindObjectOfType<UIController>()!;
            engine = scene.FindObjectOfType<Engine>()!;
        });
        game.Host.StepSeconds(HudTransitions.FadeInLength + 0.1f);
        var character = engine.character!.Transform;
        var camera = Camera.Main!.Transform;
        // The camera's directions are flattened onto the ground and normalised again, so a step of
        // 2 along them is 2 units of ground however steeply the camera looks down.
        var ahead = Vector3.Normalize(camera.Forward with { Y = 0f });
        var right = Vector3.Normalize(camera.Right with { Y = 0f });
        var start = character.Position;
        var miniMap = ui.miniMap!.GetComponent<MiniMap>()!;
        Assert.Equal(45f, miniMap.Turn, 3);

        // Moves the character, opens the map with its button, reads the centre of the mark and
        // closes the map again. Each call therefore needs the map closed at the start and leaves
        // it closed.
        Vector2 MarkAt(Vector3 position)
        {
            character.Position = position;
            Click(ui.SceneObject.Find("RightSideIcons/MiniMapBtn")!);
            Assert.True(ui.miniMap.ActiveSelf);
            var mark = ui.miniMapMark!.GetScreenRect().Center;
            Click(ui.miniMap.Find("Card/MiniMapCloseBtn")!);
            return mark;
        }

        // Short steps, which keep the character on its open tile.
        var home = MarkAt(start);
        // Picture width divided by the map's world width gives pixels per unit, and 2 units are
        // walked. With a picture 240 pixels wide and a scale of 60, for example, the mark would
        // move 8 pixels.
        var step = 2f * ui.miniMapActual!.GetScreenRect().Width / ui.map!.LocalScale.X;
        var forwards = MarkAt(start + ahead * 2f) - home;
        var sideways = MarkAt(start + right * 2f) - home;

        // What lies ahead of the camera is up the picture (screen y runs down), its right is right.
        Assert.Equal(0f, forwards.X, 1);
        Assert.Equal(-step, forwards.Y, 1);
        Assert.Equal(step, sideways.X, 1);
        Assert.Equal(0f, sideways.Y, 1);
        // The tiles are turned with the picture: the mark stands on the square of the character's tile.
        var tile = engine.SceneObject.Scene!.FindObjectsWithTag(Tags.Ground)
            .MinBy(g => Vector2.Distance(new Vector2(g.Transform.Position.X, g.Transform.Position.Z), new Vector2(start.X, start.Z)))!;
        var square = ui.miniMap.Find("Card/Frame/MiniMapActual/Tiles/Tile-" + tile.Name)!.GetComponent<RectTransform>()!;
        Assert.Equal(45f, square.ScreenAngle, 3);
        // The character need not stand at the centre of its tile. As step covers 2 world units,
        // the limit of 1.5 steps allows an offset of 3 units.
        Assert.InRange(Vector2.Distance(square.GetScreenRect().Center, home), 0f, step * 1.5f);
    }

    [Fact]
    public void AfterTheWindowIsResized_SoldGoodsStillLeaveFromTheirCounter()
    {
        var hud = HudScene.Load(game);
        hud.Begin();

        game.Runtime.SetScreenSize(1024, 768);
        // The frame after the resize lets the HUD take up the new size before the sale is raised.
        game.Host.StepFrames(1);
        Gamification.tradeEvent.Raise(WalletItem.Gold, new Vector3(2f, 0f, 0f), true);

        // Single also requires that the sale made exactly one icon. No frame is stepped after the
        // event, so the icon is measured where it starts.
        var icon = hud.UI.pickItemsContainer!.Children.Single().SceneObject;
        var counter = hud.UI.walletIcons[(int)WalletItem.Gold].GetScreenRect().Center;
        Assert.True(Vector2.Distance(counter, RectTransform.Of(icon).GetScreenRect().Center) < 0.5f);
    }

    /// <summary>
    /// Makes a ground object whose "Body" child is active for an open tile and inactive for a
    /// locked one.
    /// </summary>
    private static SceneObject Tile(Scene scene, Vector3 position, bool open)
    {
        var tile = new SceneObject($"Ground-{position.X}-{position.Z}", scene) { Tag = Tags.Ground, Layer = Layers.Ground };
        tile.Transform.Position = position;
        new SceneObject("Body", tile.Transform).SetActive(open);
        return tile;
    }

    /// <summary>
    /// Records the calls in order instead of showing anything, so a test can compare the whole
    /// sequence.
    /// </summary>
    private sealed class RecordingPopUp : PopUp
    {
        public List<string> Calls { get; } = [];

        public override void Show(GameEventType eventType) => Calls.Add($"Show({eventType})");

        public override void CollectTreasure() => Calls.Add("CollectTreasure");

        public override void CollectHammer() => Calls.Add("CollectHammer");
    }

    /// <summary>
    /// Presses and releases at the target's centre on two successive frames. It needs only a scene
    /// object, so it also serves the shipped maps, which have no HudScene.
    /// </summary>
    private void Click(SceneObject target)
    {
        var point = target.GetComponent<RectTransform>()!.GetScreenRect().Center;
        game.Runtime.Input.PressPointer(point);
        game.Runtime.Step(HudScene.FrameTime);
        game.Runtime.Input.ReleasePointer(point);
        game.Runtime.Step(HudScene.FrameTime);
    }

    private sealed class HudOnlyCatalog : ISceneCatalog
    {
        public bool Contains(string name) => name is "Map-01" or "Map-02";

        /// <summary>
        /// The HUD is built without an engine, which is enough for a scene that only has to be
        /// opened.
        /// </summary>
        public void Build(Scene scene) => HudPrefab.Build(scene, null);
    }
}
