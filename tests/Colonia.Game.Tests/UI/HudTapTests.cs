/*
 * Checks which pointer touches reach a building in the world and which are kept from it. Each test
 * places a TappableBuilding that lies under every point of the screen, so its Taps count shows
 * whether a touch got through, wherever it landed. The touches go through the runtime's input and
 * take effect when a frame is stepped.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class HudTapTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The limit is 20 pixels of straight distance, and 20 itself still counts: (12, 16) has length
    /// 20 and taps, while 21 along either axis does not.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, 1)]
    [InlineData(12f, 16f, 1)]
    [InlineData(21f, 0f, 0)]
    [InlineData(0f, -21f, 0)]
    public void AShortTouchOnTheWorld_ReachesTheBuildingUnderIt_ALongerOneDoesNot(float dx, float dy, int taps)
    {
        HudScene.TappableBuilding building = null!;
        var hud = HudScene.Load(game, (scene, _) => building = HudScene.AddBuilding(scene));
        hud.Begin();
        var start = new Vector2(640f, 400f);

        hud.Touch(start, start + new Vector2(dx, dy));

        Assert.Equal(taps, building.Taps);
    }

    [Fact]
    public void AReleaseOverTheSelectedInterfaceObject_NeverReachesTheWorld()
    {
        HudScene.TappableBuilding building = null!;
        var hud = HudScene.Load(game, (scene, _) => building = HudScene.AddBuilding(scene));
        hud.Begin();

        hud.Click("TopBars/LevelBar");
        Assert.Equal(0, building.Taps);

        // A wallet counter is no button: the pointer passes it, so a press there can start the joystick.
        Assert.Null(game.Runtime.EventSystem.HitTest(hud.ScreenCentreOf("LeftSideIcons/Gold")));

        // The same building does receive a tap away from the interface, which proves that the zero
        // above came from the level bar.
        hud.Touch(new Vector2(640f, 400f), new Vector2(640f, 400f));
        Assert.Equal(1, building.Taps);
    }

    [Fact]
    public void TapsDuringTheMapStartFade_OrWhileAPopUpBlocksTheWorld_FindNoBuilding()
    {
        HudScene.TappableBuilding building = null!;
        var hud = HudScene.Load(game, (scene, _) => building = HudScene.AddBuilding(scene));
        // After a single frame the start fade is still running, so this touch must find nothing.
        game.Host.StepFrames(1);
        hud.Touch(new Vector2(640f, 400f), new Vector2(640f, 400f));
        Assert.Equal(0, building.Taps);

        hud.Begin();
        // The fade is over by now, so only this flag can hold the touch back.
        Gamification.blockRayCast = true;
        hud.Touch(new Vector2(640f, 400f), new Vector2(640f, 400f));
        Assert.Equal(0, building.Taps);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrame_IsATap()
    {
        HudScene.TappableBuilding building = null!;
        var hud = HudScene.Load(game, (scene, _) => building = HudScene.AddBuilding(scene));
        hud.Begin();

        // Both events are queued before the one frame that handles them, so the tap must not
        // depend on seeing the pointer held down.
        game.Runtime.Input.PressPointer(new Vector2(700f, 420f));
        game.Runtime.Input.ReleasePointer(new Vector2(700f, 420f));
        game.Host.StepFrames(1);

        Assert.Equal(1, building.Taps);
    }
}
