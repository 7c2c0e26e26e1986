/*
 * Checks how the UI picks the element under the pointer, orders drawing, and turns presses and
 * releases into clicks, selection and button tints. A UIFixture supplies runtime, host, scene and
 * canvas; tests add boxes or buttons, feed pointer input, step frames and read the EventSystem or
 * the list of clicked buttons. Pointer positions are in window pixels with y running down from the
 * top, while anchors and offsets run upwards. In a 1280 by 720 window one canvas unit is 2/3
 * pixel, so sizes given to boxes shrink on screen.
 */
using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Platform.Tests.UI;

public class EventSystemTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Centre of a 1280 by 720 window. A centred 300 by 150 button covers 200 by 100 pixels there,
    /// x 540 to 740 and y 310 to 410, so this point hits it and Outside does not.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Outside = new(20, 700);

    [Fact]
    public void TheTopMostElementWins()
    {
        var ui = new UIFixture(1920, 1080);
        var panel = UIFixture.Box("Panel", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(800, 600)).SceneObject.AddComponent<Image>();
        var child = UIFixture.Box("Child", panel.Transform, Centre, Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Image>();
        var later = UIFixture.Box("Later", ui.Canvas.Transform, Centre, new Vector2(300, 0), new Vector2(400, 100)).SceneObject.AddComponent<Image>();
        var events = ui.Runtime.EventSystem;

        // At 1920 by 1080 a unit is one pixel. Panel spans x 560 to 1360, Child 910 to 1010 and
        // Later 1060 to 1460, so x = 960 lies on panel and child, 700 on the panel alone, and 1300
        // on panel and later.
        Assert.Same(child, events.HitTest(new Vector2(960, 540)));
        Assert.Same(panel, events.HitTest(new Vector2(700, 540)));
        Assert.Same(later, events.HitTest(new Vector2(1300, 540)));

        // An element that is no raycast target lets the hit fall through to what lies behind it,
        // here the panel.
        later.RaycastTarget = false;
        Assert.Same(panel, events.HitTest(new Vector2(1300, 540)));

        var front = Canvas.Create("Front", ui.Scene);
        front.SortOrder = 10;
        // The canvas with the higher SortOrder wins even though Front was created later. Where it
        // has no element, as at (10, 10), the lower canvas is still hit.
        ui.Canvas.SortOrder = 20;
        var cover = UIFixture.Box("Cover", front.Transform, Centre, Vector2.Zero, new Vector2(1920, 1080)).SceneObject.AddComponent<Image>();
        Assert.Same(child, events.HitTest(new Vector2(960, 540)));
        Assert.Same(cover, events.HitTest(new Vector2(10, 10)));
        front.SortOrder = 30;
        Assert.Same(cover, events.HitTest(new Vector2(960, 540)));

        cover.SceneObject.SetActive(false);
        Assert.Same(child, events.HitTest(new Vector2(960, 540)));
    }

    [Fact]
    public void TheDrawListRunsBackToFrontOverCanvasesAndTheHierarchy()
    {
        var ui = new UIFixture();
        var overlay = Canvas.Create("Overlay", ui.Scene);
        overlay.SortOrder = 1;
        // Created first but on the canvas with the higher order, so it must come out last;
        // creation order alone would fail.
        var top = RectTransform.Create("Top", overlay.Transform).SceneObject.AddComponent<Text>();
        var panel = RectTransform.Create("Panel", ui.Canvas.Transform).SceneObject.AddComponent<Image>();
        var label = RectTransform.Create("Label", panel.Transform).SceneObject.AddComponent<Text>();
        var hidden = RectTransform.Create("Hidden", panel.Transform).SceneObject.AddComponent<Image>();
        hidden.SceneObject.SetActive(false);
        var off = RectTransform.Create("Off", ui.Canvas.Transform).SceneObject.AddComponent<Image>();
        off.Enabled = false;
        var last = RectTransform.Create("Last", ui.Canvas.Transform).SceneObject.AddComponent<Image>();

        // The list starts with a leftover entry. The four expected items show that CollectDrawList
        // replaces the contents and does not append to them.
        var list = new List<UIElement> { top };
        ui.Runtime.EventSystem.CollectDrawList(list);

        // A parent comes before its child and siblings keep their order. The inactive object and
        // the disabled component are left out.
        Assert.Equal<UIElement>([panel, label, last, top], list);
        Assert.All(list, e => Assert.Equal(EventSystem.UILayer, e.SceneObject.Layer));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 0)]
    public void AClickNeedsThePressAndTheReleaseOverTheButton(bool pressOver, bool releaseOver, int expectedClicks)
    {
        var ui = new UIFixture();
        var (button, clicks) = UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));

        ui.Press(pressOver ? Middle : Outside);
        Assert.Equal(pressOver, button.IsPressed);
        Assert.Empty(clicks);
        ui.Runtime.Input.MovePointer(releaseOver ? Middle : Outside);
        ui.Host.StepFrames(1);
        // While the pointer is held, IsPressed follows whether it is over the button that took the
        // press. A press begun outside never presses the button, even when the pointer moves onto
        // it.
        Assert.Equal(pressOver && releaseOver, button.IsPressed);
        ui.Release(releaseOver ? Middle : Outside);

        Assert.Equal(expectedClicks, clicks.Count);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void PressAndReleaseInOneFrameIsAClick()
    {
        var ui = new UIFixture();
        var (_, clicks) = UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));

        // Both events are queued before the only frame runs, so the click must come from the
        // recorded press and release, not from comparing the pointer's state between frames.
        ui.Runtime.Input.PressPointer(Middle);
        ui.Runtime.Input.ReleasePointer(Middle);
        ui.Host.StepFrames(1);

        Assert.Single(clicks);
    }

    /// <summary>
    /// These strings select the branches in the test below. A name that matches no branch leaves
    /// the button enabled, so the tap clicks it and the test fails.
    /// </summary>
    public static TheoryData<string> DisabledWays => ["not interactable", "component disabled", "object inactive", "made non-interactable while held"];

    [Theory]
    [MemberData(nameof(DisabledWays))]
    public void DisabledButtonsGetNoClick(string how)
    {
        var ui = new UIFixture();
        var (button, clicks) = UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));
        switch (how)
        {
            case "not interactable":
                button.Interactable = false;
                break;
            case "component disabled":
                button.Enabled = false;
                break;
            case "object inactive":
                button.SceneObject.SetActive(false);
                break;
        }

        ui.Press(Middle);
        // This case needs the press to succeed first, so it is applied between press and release
        // and has no switch branch.
        if (how == "made non-interactable while held")
        {
            button.Interactable = false;
        }
        ui.Release(Middle);

        Assert.Empty(clicks);
        // Calling Click directly must be refused too, so the rule belongs to the button and not
        // only to pointer handling.
        Assert.False(button.Click());
    }

    [Fact]
    public void AButtonPassesItselfAndClicksReachTheNearestButtonAbove()
    {
        var ui = new UIFixture();
        var (button, clicks) = UIFixture.ClickableButton("HapticBtn", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));
        // The caption has no click handling of its own, so a tap landing on it has to climb to the
        // parent button.
        RectTransform.Create("Caption", button.Transform).SceneObject.AddComponent<Text>().Content = "On";

        ui.Host.Tap(Middle);

        Assert.Equal("HapticBtn", Assert.Single(clicks).Name);
    }

    [Fact]
    public void PointerOverUIAndTheSelectedObjectFollowThePointer()
    {
        var ui = new UIFixture();
        var events = ui.Runtime.EventSystem;
        var (button, _) = UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));
        var panel = UIFixture.Box("Panel", ui.Canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Image>();
        var label = UIFixture.Box("Label", ui.Canvas.Transform, Vector2.One, Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Text>();
        label.RaycastTarget = false;

        // Hovering alone makes the pointer count as over UI but selects nothing; selection takes a
        // tap.
        ui.Runtime.Input.MovePointer(Middle);
        ui.Host.StepFrames(1);
        Assert.True(events.IsPointerOverUI);
        Assert.Null(events.SelectedObject);

        ui.Host.Tap(Middle);
        Assert.Same(button.SceneObject, events.SelectedObject);
        Assert.Equal(EventSystem.UILayer, events.SelectedObject!.Layer);

        // The panel's 200 units cover 133 pixels in the bottom-left corner, so (10, 710) is on it.
        // It becomes selected although it has no button.
        ui.Host.Tap(new Vector2(10, 710));
        Assert.True(events.IsPointerOverUI);
        Assert.Same(panel.SceneObject, events.SelectedObject);

        // The point lies inside the label's rectangle, but the label is no raycast target, so the
        // tap counts as empty space and clears the selection.
        ui.Host.Tap(new Vector2(1270, 10));
        Assert.False(events.IsPointerOverUI);
        Assert.Null(events.SelectedObject);
    }

    [Fact]
    public void GameCodeSeesTheFrameResultThroughTheStaticFacade()
    {
        var ui = new UIFixture();
        UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));
        var probe = new SceneObject("Probe", ui.Scene).AddComponent<OverUIProbe>();

        ui.Host.Tap(Middle);
        Assert.True(probe.SawRelease);
        Assert.True(probe.OverUIOnRelease);

        ui.Host.Tap(Outside);
        // The flag was true after the first tap and changes only in a frame with a release, so
        // false also proves that the second release was seen.
        Assert.False(probe.OverUIOnRelease);
    }

    [Fact]
    public void PressedAndDisabledLooksTintTheTargetGraphic()
    {
        var ui = new UIFixture();
        var (button, _) = UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(1f, 0.5f, 0f);

        Assert.Equal(image.Color, image.DisplayColor);
        ui.Press(Middle);
        // Pressing multiplies the colour channels by 0.78: 1 becomes 0.78 and 0.5 becomes 0.39.
        // The disabled look below uses the same factor and also halves alpha.
        Assert.Equal(new Color(0.78f, 0.39f, 0f), image.DisplayColor);
        ui.Release(Middle);
        button.Interactable = false;
        Assert.Equal(new Color(0.78f, 0.39f, 0f, 0.5f), image.DisplayColor);
    }

    [Fact]
    public void LoadingAnotherSceneLeavesNoUIBehind()
    {
        var ui = new UIFixture();
        var (button, _) = UIFixture.ClickableButton("Ok", ui.Canvas.Transform, Centre, Vector2.Zero, new Vector2(300, 150));
        // The press is still held when the next scene is requested, so the release comes with the
        // old button as its press target and must not bring anything back.
        ui.Press(Middle);
        Assert.True(ui.Runtime.EventSystem.IsPointerOverUI);

        ui.Runtime.LoadScene("Empty", _ => { });
        ui.Release(Middle);

        Assert.False(ui.Runtime.EventSystem.IsPointerOverUI);
        Assert.Empty(ui.Runtime.EventSystem.Canvases);
        Assert.Null(ui.Runtime.EventSystem.SelectedObject);
        Assert.True(button.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Stands in for game code: it reads input and the event system through their static members
    /// during Update, and stores the answer only in a frame with a release.
    /// </summary>
    private sealed class OverUIProbe : Behaviour
    {
        public bool SawRelease { get; private set; }

        public bool OverUIOnRelease { get; private set; }

        protected internal override void Update()
        {
            if (Colonia.Platform.Input.GameInput.PointerReleased)
            {
                SawRelease = true;
                OverUIOnRelease = EventSystem.Current!.IsPointerOverUI;
            }
        }
    }
}
