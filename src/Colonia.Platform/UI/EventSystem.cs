using System.Numerics;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.UI;

/// <summary>
/// Hit-tests the pointer against the UI at the start of each frame, before any game code runs: the
/// top-most element under the pointer (highest canvas sort order, then later in the hierarchy) wins.
/// A press selects the UI object under the pointer (its button, or else the element itself); a release
/// over the button that was pressed clicks it.
/// </summary>
public sealed class EventSystem
{
    /// <summary>The layer of every UI object.</summary>
    public const int UILayer = 5;

    private readonly List<Canvas> canvases = [];
    private readonly List<UIElement> hitList = [];
    private Button? pressedButton;
    private SceneObject? selectedObject;

    /// <summary>Raised after a button was clicked by the pointer and has done its work, for the click's sound.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>The event system of the current runtime, for game code.</summary>
    public static EventSystem? Current => GameRuntime.Current?.EventSystem;

    /// <summary>The active canvases, lowest sort order first (drawing order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The pointer was over an element that catches it at the start of this frame.</summary>
    public bool IsPointerOverUI => HoveredElement is not null;

    /// <summary>
    /// An element catching the pointer covers the whole screen at the start of this frame, as a window's shade
    /// does: nothing behind it is in play, whatever the device.
    /// </summary>
    public bool IsScreenCovered { get; private set; }

    /// <summary>The top-most element under the pointer at the start of this frame.</summary>
    public UIElement? HoveredElement { get; private set; }

    /// <summary>The UI object of the last press that went down on the UI; null after a press elsewhere.</summary>
    public SceneObject? SelectedObject => selectedObject is { IsDestroyed: false } ? selectedObject : null;

    /// <summary>Every visible element of every canvas, back to front.</summary>
    public void CollectDrawList(List<UIElement> elements)
    {
        elements.Clear();
        SortCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].CollectDrawList(elements);
        }
    }

    /// <summary>The top-most element catching the pointer at a screen point (pixels from the top-left).</summary>
    public UIElement? HitTest(Vector2 screenPoint)
    {
        CollectDrawList(hitList);
        return TopMostAt(screenPoint);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void Process(InputSource input, GameRuntime runtime)
    {
        var pointer = input.PointerPosition;
        HoveredElement = HitTest(pointer);
        IsScreenCovered = CoversScreen(runtime.ScreenWidth, runtime.ScreenHeight);
        var hoveredButton = ButtonOf(HoveredElement);

        if (input.PointerPressed)
        {
            pressedButton = hoveredButton is { Interactable: true } ? hoveredButton : null;
            selectedObject = hoveredButton?.SceneObject ?? HoveredElement?.SceneObject;
        }

        if (pressedButton is { } pressed)
        {
            if (pressed.SceneObject.IsDestroyed || !pressed.IsActiveAndEnabled)
            {
                pressed.IsPressed = false;
                pressedButton = null;
            }
            else
            {
                pressed.IsPressed = input.PointerHeld && hoveredButton == pressed;
            }
        }

        if (input.PointerReleased && pressedButton is { } released)
        {
            pressedButton = null;
            released.IsPressed = false;
            if (released == hoveredButton && released.Click())
            {
                ButtonClicked?.Invoke(released);
            }
        }
    }

    private bool CoversScreen(int width, int height)
    {
        var topLeft = new Vector2(0.5f, 0.5f);
        var bottomRight = new Vector2(width - 0.5f, height - 0.5f);
        for (var i = 0; i < hitList.Count; i++)
        {
            var element = hitList[i];
            if (element.RaycastTarget && element.RectTransform.ScreenRectOfLaidOutCanvas() is var rect && rect.Contains(topLeft) && rect.Contains(bottomRight))
            {
                return true;
            }
        }
        return false;
    }

    private UIElement? TopMostAt(Vector2 screenPoint)
    {
        for (var i = hitList.Count - 1; i >= 0; i--)
        {
            var element = hitList[i];
            if (element.RaycastTarget && element.RectTransform.ScreenRectOfLaidOutCanvas().Contains(screenPoint))
            {
                return element;
            }
        }
        return null;
    }

    /// <summary>The nearest active button on the element's object or above it, up to its canvas.</summary>
    private static Button? ButtonOf(UIElement? element)
    {
        for (var t = element?.Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
            {
                return button;
            }
            if (obj.GetComponent<Canvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>A stable insertion sort: equal sort orders keep the order in which the canvases appeared.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > canvas.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = canvas;
        }
    }
}
