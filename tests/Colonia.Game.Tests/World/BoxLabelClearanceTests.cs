/*
 * Checks by projection that a locked tile's price stays clear of the store signs on the screen.
 * The test unlocks the saved data of a map, loads it, then locks one tile at a time and offers its
 * unlock box from each active neighbour that is not a bridge. After a frame, AssertApart compares
 * the price's screen rectangle from ScreenRect with that of every active store sign. The data is
 * static state in Gamification, so it has to be changed before the map is reached.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Game.World;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.World;

/// <summary>On the shipped maps with every store open, no tile's price floats over a store's trade sign, from every side of every tile.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BoxLabelClearanceTests
{
    [Theory]
    [InlineData("Map-01")]
    [InlineData("Map-02")]
    public void No_tile_price_covers_a_stores_trade_sign(string map)
    {
        using var game = new ShippedGame(map);
        foreach (var section in Gamification.gameData.sections.Values)
        {
            // Items are opened as well as sections, since only signs active in the scene are
            // compared later.
            section.state = ItemState.Unlocked;
            foreach (var item in section.grounds.Values.Concat(section.interactables.Values))
            {
                item.state = ItemState.Unlocked;
            }
        }
        Gamification.SaveData();
        game.Reach(game.Scene.FindObjectsOfType<Section>(true).Min(s => s.Name)!, 0);
        game.Game.Runtime.SetScreenSize(1280, 720);
        game.Game.Host.StepFrames(5);
        var offers = 0;
        foreach (var tile in game.Scene.FindObjectsOfType<Ground>().Where(g => g is not Bridge).ToList())
        {
            // Only a locked tile offers a box. It is opened again after its last neighbour, so
            // that one tile at a time is locked.
            tile.data.state = ItemState.Locked;
            foreach (var beside in tile.neighbourGrounds.Keys.Where(n => n is not Bridge && n.SceneObject.ActiveInHierarchy))
            {
                tile.ActivateUnlockBox(beside);
                game.Game.Host.StepFrames(1);
                AssertApart(game, tile);
                offers++;
                tile.DeactivateUnlockBox();
            }
            tile.data.state = ItemState.Unlocked;
        }
        // Without this count the test would pass even if no box had been offered and nothing
        // compared.
        Assert.True(offers > 10, $"only {offers} boxes offered");
    }

    private static void AssertApart(ShippedGame game, Ground tile)
    {
        var camera = Camera.Main!;
        var price = tile.unlockBox!.GetComponentsInChildren<TextLabel>().First(l => l.SceneObject.Name == Ground.UnlockLabelName);
        // The text width is estimated at 0.6 of the label size per character: a three-character
        // price of size 1 counts as 1.8 wide and 1 high, before the world scale.
        var (priceMin, priceMax) = ScreenRect(camera, price.Transform.Position, new Vector2(price.Size * 0.6f * price.Text.Length, price.Size) * price.Transform.LossyScale.X);
        foreach (var sign in game.Scene.FindObjectsOfType<StoreLabel>().Where(s => s.SceneObject.ActiveInHierarchy))
        {
            var board = sign.SceneObject.GetComponentsInChildren<ShapeRenderer>().First(r => r.SceneObject.Name == "Board");
            var (signMin, signMax) = ScreenRect(camera, board.Transform.Position, new Vector2(board.Size.X * board.Transform.LossyScale.X, board.Size.Y * board.Transform.LossyScale.Y));
            // Two upright rectangles are apart as soon as one axis separates them, and touching
            // edges count as apart.
            var apart = priceMax.X <= signMin.X || signMax.X <= priceMin.X || priceMax.Y <= signMin.Y || signMax.Y <= priceMin.Y;
            Assert.True(apart, $"the price {price.Text} of {tile.Name} at {price.Transform.Position} covers the sign at {board.Transform.Position}");
        }
    }

    // A face-on board or text of that world size around its centre, on the screen.
    private static (Vector2 Min, Vector2 Max) ScreenRect(Camera camera, Vector3 centre, Vector2 size)
    {
        // Stepping along the camera's own right and up axes keeps the rectangle face-on. Min and
        // Max then order the two corners, whichever way the screen axes run.
        var a = camera.WorldToScreenPoint(centre - camera.Transform.Right * size.X / 2f - camera.Transform.Up * size.Y / 2f);
        var b = camera.WorldToScreenPoint(centre + camera.Transform.Right * size.X / 2f + camera.Transform.Up * size.Y / 2f);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
