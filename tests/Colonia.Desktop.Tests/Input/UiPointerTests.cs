/*
 * Drives the showcase scene with a simulated pointer and checks that a press goes either to the UI
 * or to the joystick. The constructor loads the scene on a 1280 by 720 screen and steps it once;
 * each test then feeds the pointer and steps the runtime, in that order. Results are read from the
 * gold text, the button and the joystick.
 */
using System.Numerics;
using Colonia.Desktop.Showcase;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Desktop.Tests.Input;

[Collection(StaticStateCollection.Name)]
public class UiPointerTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly GameRuntime runtime;
    private readonly FloatingJoystick joystick;
    private readonly PointerRouter pointer;

    public UiPointerTests()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = data.Path });
        runtime.SetScreenSize(1280, 720);
        runtime.AddSceneCatalog(new ShowcaseScene());
        runtime.LoadScene(ShowcaseScene.Name);
        runtime.Step(1f / 60f);
        joystick = runtime.Joystick;
        pointer = runtime.Pointer;
    }

    public void Dispose() => data.Dispose();

    private Text Gold => runtime.ActiveScene.Find($"{ShowcaseHud.CanvasName}/Gold Counter/{ShowcaseHud.GoldTextName}")!.GetComponent<Text>()!;

    private Vector2 GoldButtonCentre =>
        runtime.ActiveScene.Find($"{ShowcaseHud.CanvasName}/{ShowcaseHud.GoldButtonName}")!.GetComponent<RectTransform>()!.GetScreenRect().Center;

    /// <summary>
    /// The pointer is updated before the step, so the step handles this frame's input and not the
    /// last one's.
    /// </summary>
    private void Frame(Vector2 at, bool down)
    {
        pointer.Update(at, down);
        runtime.Step(1f / 60f);
    }

    [Fact]
    public void A_click_on_a_ui_button_reaches_the_button_and_not_the_world()
    {
        var at = GoldButtonCentre;

        Frame(at, down: true);
        var button = runtime.ActiveScene.Find($"{ShowcaseHud.CanvasName}/{ShowcaseHud.GoldButtonName}")!.GetComponent<Button>()!;
        Assert.True(button.IsPressed);
        Assert.True(runtime.EventSystem.IsPointerOverUI, "game code asking about the pointer hears it is on the UI");
        Assert.False(joystick.IsHeld);
        // The pointer moves 30 pixels while held, yet the axes stay zero because the press began
        // on the button.
        Frame(at + new Vector2(30f, 0f), down: true);
        Assert.Equal(Vector2.Zero, joystick.Axes);
        Frame(at + new Vector2(30f, 0f), down: false);

        // The counter starts at 1,250, as the world test below shows, so one click is worth 10.
        Assert.Equal("1,260", Gold.Content);
        Assert.False(joystick.IsHeld);
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_in_one_frame_still_clicks()
    {
        // The button is already up when the frame sees it; only the clicked flag tells of the
        // press.
        pointer.Update(GoldButtonCentre, down: false, clicked: true);
        runtime.Step(1f / 60f);

        Assert.Equal("1,260", Gold.Content);
        Assert.False(joystick.IsHeld);
    }

    [Fact]
    public void A_press_on_the_world_starts_the_joystick_and_clicks_nothing()
    {
        var world = new Vector2(640f, 330f);
        // Precondition: no UI element lies under this point, or the press would not count as one
        // on the world.
        Assert.Null(runtime.EventSystem.HitTest(world));

        Frame(world, down: true);
        // Screen y grows downwards, so moving by -200 is a push up and gives an axis of +1.
        Frame(world + new Vector2(0f, -200f), down: true);

        Assert.True(joystick.IsHeld);
        Assert.False(runtime.EventSystem.IsPointerOverUI);
        Assert.Equal(1f, joystick.Axes.Y, 3);
        // The gesture began on the world, so letting go over the button ends the joystick and
        // leaves the gold at 1,250.
        Frame(GoldButtonCentre, down: true);
        Frame(GoldButtonCentre, down: false);
        Assert.False(joystick.IsHeld);
        Assert.Equal("1,250", Gold.Content);
    }
}
