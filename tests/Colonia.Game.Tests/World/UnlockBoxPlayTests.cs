/*
 * Steers the character over the fixture map with a simulated joystick and checks where and when
 * gold is taken for the locked tile. The constructor fills the wallet and runs half a second of
 * frames before a test begins. WalkTo then brings the character to a point and lets go of the
 * stick, and further stepping gives the payment time to happen or to stay away. The results are
 * read from the tile's record and from the static wallet, which is why the class shares the game
 * state collection.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Content;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.World;

/// <summary>
/// Gold goes into a locked tile only by choice: the character, walked with the stick, pays while standing still
/// on the square drawn on its own side of the edge, and nowhere else.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class UnlockBoxPlayTests : IDisposable
{
    // The locked tile of the fixture is centred at (0, 0, 6); the character starts on the open tile behind it.
    private static readonly Vector3 BoxMiddle = new(0f, 0f, 3f - UnlockBoxSpot.SquareSize / 2f);

    private readonly WorldGame game = new();

    public UnlockBoxPlayTests()
    {
        // The field initializer has already started the game and loaded the map, so the amount
        // goes into the wallet of the running game.
        WorldGame.SetGold(1000);
        game.Host.StepSeconds(0.5f);
    }

    public void Dispose() => game.Dispose();

    private Ground Locked => game.Tile(FixtureMap.LockedTile);

    private Character Player => game.Scene.FindObjectsOfType<Character>().Single(c => c.type == CharacterType.Main);

    /// <summary>
    /// Height is dropped so that distances to a target are measured along the ground.
    /// </summary>
    private Vector3 Feet => Player.Transform.Position with { Y = 0f };

    /// <summary>Pushes the stick, in its eight directions, until the character's centre is at (x, z).</summary>
    private void WalkTo(float x, float z)
    {
        // The stick acts relative to the view, so the way to the target is split along the
        // camera's forward and right axes, flattened onto the ground.
        var camera = Camera.Main!;
        var forward = Vector3.Normalize(camera.Transform.Forward with { Y = 0f });
        var right = Vector3.Normalize(camera.Transform.Right with { Y = 0f });
        var target = new Vector3(x, 0f, z);
        // The condition also does the steering: each time it is evaluated it aims the stick again
        // from the current position, until the character is within 0.2 of the target.
        game.Host.StepUntil(() =>
        {
            var delta = target - Feet;
            if (delta.Length() < 0.2f)
            {
                return true;
            }
            var h = Vector3.Dot(delta, right);
            var v = Vector3.Dot(delta, forward);
            // An axis is pushed only when it exceeds 40% of the larger one. With h = 3 and v = 1
            // the limit is 1.2, so the stick goes straight to the right; with v = 2 it goes
            // diagonally.
            var max = MathF.Max(MathF.Abs(h), MathF.Abs(v));
            game.Host.SetJoystick(MathF.Abs(h) > 0.4f * max ? MathF.Sign(h) : 0f, MathF.Abs(v) > 0.4f * max ? MathF.Sign(v) : 0f);
            return false;
        }, 10f, $"walking to ({x}, {z}) from {Feet}");
        // The stick holds its last value, so without this the character would walk on and never
        // stand still to pay.
        game.Host.SetJoystick(0f, 0f);
    }

    [Fact]
    public void TheSquare_IsDrawnWhereThePlayerPays_OnTheOpenSideOfTheEdge()
    {
        var box = Locked.unlockBox!;
        Assert.True(box.ActiveInHierarchy);
        // The middle lies half a square in front of the edge at z = 3, so the far side of the
        // square touches the locked tile without reaching into it.
        Assert.Equal(BoxMiddle, box.Transform.Position);
        var square = box.FindChild("Square")!.GetComponent<ShapeRenderer>()!.Size;
        Assert.Equal(UnlockBoxSpot.SquareSize, square.X, 3);
    }

    /// <summary>
    /// The offsets are taken from the middle of the square: 1.4 misses it sideways, and -1.2 misses
    /// it on the side away from the locked tile.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.8f, 0.1f, true)]
    [InlineData(1.4f, 0f, false)]
    [InlineData(0f, -1.2f, false)]
    public void StandingStill_Pays_OnlyWithTheCentreOnTheSquare(float dx, float dz, bool pays)
    {
        WalkTo(BoxMiddle.X + dx, BoxMiddle.Z + dz);
        game.Host.StepSeconds(2f);

        Assert.Equal(pays ? ItemState.Unlocked : ItemState.Locked, Locked.data.state);
        // The price is 600, so a full payment leaves 400 of the 1000.
        Assert.Equal(pays ? 400 : 1000, Gamification.GetValue(WalletItem.Gold));
    }

    [Fact]
    public void WalkingAlongTheEdgeThroughTheSquare_PaysNothing_StoppingOnItThenPays()
    {
        // The three walks run along the middle line of the square, so the character crosses it
        // twice from end to end without stopping.
        WalkTo(-2.4f, BoxMiddle.Z);
        WalkTo(2.4f, BoxMiddle.Z);
        WalkTo(-2.4f, BoxMiddle.Z);
        Assert.Equal(1000, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(600, Locked.data.unlockCost);

        WalkTo(BoxMiddle.X, BoxMiddle.Z);
        // Payment does not begin the moment the character stops: after 0.15 seconds the cost is
        // still untouched.
        game.Host.StepSeconds(0.15f);
        Assert.Equal(600, Locked.data.unlockCost);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(ItemState.Unlocked, Locked.data.state);
    }

    [Fact]
    public void AWindowOverTheWorld_HoldsThePaymentBack_UntilItCloses()
    {
        WalkTo(BoxMiddle.X, BoxMiddle.Z);
        var settings = game.Scene.FindObjectsOfType<Colonia.Game.UI.UIController>().Single().settingsPopup!.SceneObject;
        settings.SetActive(true);
        // Two seconds are enough to pay in full when no window is open, so an unchanged cost shows
        // that the window holds the payment back.
        game.Host.StepSeconds(2f);
        Assert.Equal(600, Locked.data.unlockCost);

        // The stick is not touched again; closing the window is enough for the waiting character
        // to start paying.
        settings.SetActive(false);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(ItemState.Unlocked, Locked.data.state);
    }
}
