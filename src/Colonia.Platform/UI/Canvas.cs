using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.UI;

/// <summary>
/// The root of a UI tree, covering the whole screen. It places its own object so that world units are
/// screen pixels from the bottom-left, scaled so that the reference resolution fits the screen; its
/// rectangle is the screen in canvas units. Canvases with a higher sort order are drawn over lower ones
/// and are hit first; a canvas below another canvas is drawn and hit by its own sort order, not its parent's.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float matchWidthOrHeight;
    private float constantScaleFactor = 1f;
    private int laidOutWidth;
    private int laidOutHeight;
    private bool settingsChanged = true;
    private float scaleFactor = 1f;
    private Vector2 size;

    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set => ChangeSetting(ref scaleMode, value);
    }

    /// <summary>The screen size, in pixels, that the layout was made for.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => ChangeSetting(ref referenceResolution, Vector2.Max(value, Vector2.One));
    }

    /// <summary>0 keeps the reference width on screen, 1 the reference height; in between mixes both.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => ChangeSetting(ref matchWidthOrHeight, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set => ChangeSetting(ref constantScaleFactor, MathF.Max(value, 1e-3f));
    }

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            Refresh();
            return scaleFactor;
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return size;
        }
    }

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>Pixels per canvas unit for a screen of the given size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return constantScaleFactor;
        }
        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
    }

    /// <summary>Appends this canvas's visible elements in drawing order, back to front.</summary>
    public void CollectDrawList(List<UIElement> elements)
    {
        Refresh();
        Collect(Transform, elements, isRoot: true);
    }

    /// <summary>Creates a screen canvas object on the UI layer at the root of <paramref name="scene"/>.</summary>
    public static Canvas Create(string name, Scene scene)
    {
        var obj = new SceneObject(name, scene) { Layer = EventSystem.UILayer };
        obj.AddComponent<RectTransform>();
        return obj.AddComponent<Canvas>();
    }

    /// <summary>Lays the canvas out again when the screen or the scaling settings changed.</summary>
    internal void Refresh()
    {
        var (width, height) = ScreenSize();
        if (!settingsChanged && width == laidOutWidth && height == laidOutHeight)
        {
            return;
        }
        laidOutWidth = width;
        laidOutHeight = height;
        settingsChanged = false;
        scaleFactor = ComputeScaleFactor(width, height);
        size = new Vector2(width / scaleFactor, height / scaleFactor);
        PlaceOnScreen(width, height);
        RectTransform.BumpLayout();
        RectTransform.SyncSubtree();
    }

    protected internal override void OnEnable() => SceneObject.Scene?.Runtime.EventSystem.AddCanvas(this);

    protected internal override void OnDisable() => SceneObject.Scene?.Runtime.EventSystem.RemoveCanvas(this);

    protected internal override void OnCloned() => settingsChanged = true;

    private void PlaceOnScreen(int width, int height)
    {
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(
            scaleFactor / NonZero(parentScale.X),
            scaleFactor / NonZero(parentScale.Y),
            1f / NonZero(parentScale.Z));
        Transform.Position = new Vector3(width * 0.5f, height * 0.5f, 0f);
        var rect = RectTransform;
        if (rect.Pivot != new Vector2(0.5f))
        {
            rect.Pivot = new Vector2(0.5f);
        }
    }

    private static float NonZero(float value) => value == 0f ? 1f : value;

    private (int Width, int Height) ScreenSize() =>
        SceneObject?.Scene?.Runtime is { } runtime ? (runtime.ScreenWidth, runtime.ScreenHeight) : (Screen.Width, Screen.Height);

    private static void Collect(Transform node, List<UIElement> elements, bool isRoot)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy || (!isRoot && obj.GetComponent<Canvas>() is not null))
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIElement { IsActiveAndEnabled: true } element)
            {
                elements.Add(element);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], elements, isRoot: false);
        }
    }

    private void ChangeSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        settingsChanged = true;
    }
}
