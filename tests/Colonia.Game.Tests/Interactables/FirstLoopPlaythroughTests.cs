using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Interactables;

/// <summary>
/// The first minutes of a new player on the shipped Map-01, played only with the joystick: hammer stones, open
/// the stone store with stone and sell, open a tile and the wheat farm, work it through and sell the wheat.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FirstLoopPlaythroughTests : IDisposable
{
    private readonly TestGame game = new();
    private Scene scene = null!;
    private Character player = null!;
    private Camera camera = null!;

    public void Dispose() => game.Dispose();

    private void Load()
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        scene = game.Runtime.ActiveScene;
        player = scene.FindObjectsOfType<Character>(true).First(c => c.type == CharacterType.Main);
        game.Host.StepFrames(2);
        camera = Camera.Main!;
    }

    private T Named<T>(string designerName) where T : Interactable =>
        scene.FindObjectsOfType<T>(true).Single(i => i.Name.EndsWith("-" + designerName, StringComparison.Ordinal));

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    /// <summary>Pushes the stick towards (<paramref name="x"/>, <paramref name="z"/>) (one of its eight directions each frame) until there.</summary>
    private void WalkTo(float x, float z)
    {
        var target = new Vector3(x, 0f, z);
        var forward = Flat(camera.Transform.Forward);
        var right = Flat(camera.Transform.Right);
        var arrived = false;
        while (!arrived)
        {
            game.Host.StepUntil(() =>
            {
                if (ScreenCovers.IsCovered)
                {
                    return true;
                }
                var delta = target - player.Transform.Position with { Y = 0f };
                if (delta.Length() < 0.2f)
                {
                    return arrived = true;
                }
                var h = Vector3.Dot(delta, right);
                var v = Vector3.Dot(delta, forward);
                var max = MathF.Max(MathF.Abs(h), MathF.Abs(v));
                game.Host.SetJoystick(MathF.Abs(h) > 0.4f * max ? MathF.Sign(h) : 0f, MathF.Abs(v) > 0.4f * max ? MathF.Sign(v) : 0f);
                return false;
            }, 20f, $"walking to ({x}, {z}) from {player.Transform.Position}");
            if (!arrived)
            {
                game.Host.SetJoystick(0f, 0f);
                Assert.True(ScreenCovers.Clear(game.Host, scene), "the scene changed");
            }
        }
        game.Host.SetJoystick(0f, 0f);
        game.Host.StepFrames(2);
    }

    /// <summary>Stands beside a stone until it is used up and its pieces have landed in the wallet.</summary>
    private void Hammer(StoneResource stone)
    {
        game.Host.StepUntil(() => stone.SceneObject.IsDestroyed, 20f, $"hammering {stone.Name}");
        game.Host.StepSeconds(2f);
    }

    private void StandUntil(Func<bool> done, string what) => game.Host.StepUntil(done, 30f, what);

    private static SectionItemData Saved(string section, string name) =>
        SaveFile.Load(Gamification.gameDataPath).Data!.sections[section].interactables[name];

    private List<StoneResource> StonesOn(int i, int j) =>
        [.. scene.FindObjectsOfType<StoneResource>().Where(s => Utilities.DetectGround(s.Transform) is { } g && g.Transform.Position == new Vector3(6f * i, 0f, 6f * j))];

    [Fact]
    public void A_new_player_hammers_sells_opens_a_tile_and_the_farm_harvests_and_sells_wheat()
    {
        Load();
        Assert.Equal(0, Gamification.GetValue(WalletItem.Stone));

        // The stone north of the start, then the two on the tile north-east.
        var north = Assert.Single(StonesOn(2, 3));
        WalkTo(12f, 18.2f);
        Hammer(north);
        Assert.Equal(10, Gamification.GetValue(WalletItem.Stone));
        var east = StonesOn(3, 3).OrderBy(s => s.Transform.Position.X).ToList();
        WalkTo(16.9f, 18.4f);
        Hammer(east[0]);
        WalkTo(19.3f, 17.5f);
        Hammer(east[1]);
        Assert.Equal(30, Gamification.GetValue(WalletItem.Stone));

        // The stone store opens with 20 stone and buys the rest, one gold a stone.
        var store = Named<Store>("StoneStore");
        Assert.Equal(ItemState.Locked, store.data.state);
        WalkTo(store.Transform.Position.X, store.Transform.Position.Z - 0.4f);
        StandUntil(() => store.data.state == ItemState.Unlocked && Gamification.GetValue(WalletItem.Stone) == 0, "opening the stone store and selling");
        Assert.Equal(10, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(ItemState.Unlocked, Saved("Section-01", store.Name).state);
        Assert.Equal(1, Config.introValues[1]);

        // The stones of the two eastern tiles pay for the tile under the farm and the farm.
        foreach (var (target, stone) in new[] { ((17.5f, 6.3f), StonesOn(3, 1)[0]), ((19.3f, 7.9f), StonesOn(3, 1)[1]) })
        {
            WalkTo(target.Item1, target.Item2);
            Hammer(stone);
        }
        WalkTo(store.Transform.Position.X, store.Transform.Position.Z - 0.4f);
        StandUntil(() => Gamification.GetValue(WalletItem.Stone) == 0, "selling stone");
        Assert.Equal(30, Gamification.GetValue(WalletItem.Gold));

        var northWest = StonesOn(1, 3).OrderByDescending(s => s.Transform.Position.X).ToList();
        var southWest = StonesOn(1, 1).OrderByDescending(s => s.Transform.Position.X).ToList();
        WalkTo(8.7f, 16.6f);
        Hammer(northWest[0]);
        WalkTo(4.7f, 17.5f);
        Hammer(northWest[1]);
        WalkTo(7.4f, 8.3f);
        Hammer(southWest[0]);
        WalkTo(6.3f, 4.8f);
        Hammer(southWest[1]);
        WalkTo(store.Transform.Position.X, store.Transform.Position.Z - 0.4f);
        StandUntil(() => Gamification.GetValue(WalletItem.Stone) == 0, "selling stone");
        Assert.Equal(70, Gamification.GetValue(WalletItem.Gold));

        // The tile south of the start opens from its unlock box, then the farm on it.
        var farm = Named<FarmResource>("FarmResource");
        var farmTile = Utilities.DetectGround(farm.Transform)!;
        Assert.False(farm.SceneObject.ActiveSelf);
        WalkTo(12f, 4.6f);
        var box = farmTile.unlockBox!.Transform.Position;
        WalkTo(box.X, box.Z);
        StandUntil(() => farmTile.data.state == ItemState.Unlocked, "opening the farm's tile");
        Assert.Equal(30, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(ItemState.Unlocked, SaveFile.Load(Gamification.gameDataPath).Data!.sections["Section-01"].grounds[farmTile.Name].state);
        Assert.True(farm.SceneObject.ActiveSelf);
        WalkTo(12f, 2.1f);
        StandUntil(() => farm.data.state == ItemState.Unlocked, "opening the farm");
        Assert.Equal(5, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(ItemState.Unlocked, Saved("Section-01", farm.Name).state);
        Assert.Equal(1, Config.introValues[2]);
        game.Host.StepSeconds(1f);

        // Three passes over the two columns of plots: seeding, watering, harvesting.
        foreach (var step in new[] { CharacterState.Seeding, CharacterState.Watering, CharacterState.Harvesting })
        {
            Assert.Equal(step, farm.currentState);
            WalkTo(11.35f, 1.1f);
            WalkTo(11.35f, -2.1f);
            WalkTo(12.65f, -2.1f);
            WalkTo(12.65f, 1.1f);
        }
        Assert.True(farm.isTimeOutActive);
        game.Host.StepSeconds(2f);
        Assert.Equal(30, Gamification.GetValue(WalletItem.Wheat));

        // The market opens with ten wheat and buys the rest for two gold each.
        var market = Named<Store>("Market");
        WalkTo(12f, 6f);
        WalkTo(market.Transform.Position.X, market.Transform.Position.Z - 0.4f);
        StandUntil(() => market.data.state == ItemState.Unlocked && Gamification.GetValue(WalletItem.Wheat) == 0, "opening the market and selling wheat");
        Assert.Equal(45, Gamification.GetValue(WalletItem.Gold));
        Gamification.SaveData();
        var saved = SaveFile.Load(Gamification.gameDataPath).Data!;
        Assert.Equal(ItemState.Unlocked, saved.sections["Section-01"].interactables[market.Name].state);
        Assert.Equal(45, saved.wallet[WalletItem.Gold]);
        Assert.Equal(100, Named<CharacterUpgradeStore>("UpgradeShop").data.unlockCost);
    }
}
