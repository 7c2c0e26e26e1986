using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. All values are in canvas units with y up:
/// anchors and pivot run 0…1 from the parent's (own) lower-left corner, and <see cref="AnchoredPosition"/>
/// is the pivot's offset from the anchor point. The object's transform holds the same position
/// (canvases place themselves so that world units are screen pixels from the bottom-left), so moving the
/// transform, tweening it or re-parenting it keeping the world position all read back here as a new
/// anchored position, and a window resize keeps anchored positions while the anchors move. A new
/// rectangle starts at anchored position (0, 0), on its anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    private static int layoutVersion;

    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private bool synced;
    private Vector3 appliedLocal;
    private int syncedLayout = -1;
    private Rect screenRect;
    private int screenTransformVersion = -1;
    private int screenLayout = -1;
    private int screenHeight = -1;

    /// <summary>Grows whenever any rectangle's anchors, pivot or size, or any canvas's size, change.</summary>
    internal static int LayoutVersion => Volatile.Read(ref layoutVersion);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeLayout(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeLayout(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeLayout(ref pivot, value);
    }

    /// <summary>The size beyond what the anchors span: the plain size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => ChangeLayout(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            Sync();
            anchoredPosition = value;
            Push();
        }
    }

    /// <summary>The rectangle's size; setting it changes <see cref="SizeDelta"/> under the current anchors.</summary>
    public Vector2 Size
    {
        get => LocalRect.Size;
        set => SizeDelta = value - ParentSize() * (anchorMax - anchorMin);
    }

    public float Width => LocalRect.Width;

    public float Height => LocalRect.Height;

    /// <summary>The rectangle in the object's own space, relative to its pivot, in canvas units.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = OwnSize();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The canvas this rectangle belongs to, or null while it is outside any canvas.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Sets both anchors, e.g. (1, 1) for the top-right corner or (0, 0)–(1, 1) to stretch over the parent.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>
    /// The rectangle on the screen in pixels from the top-left, for the current screen size; a rotated
    /// rectangle gives its bounding box.
    /// </summary>
    public Rect GetScreenRect()
    {
        EnsureCanvasCurrent();
        return ScreenRectOfLaidOutCanvas();
    }

    /// <summary>How far the rectangle is turned on the screen, in degrees counter-clockwise; 0 when it stands upright.</summary>
    public float ScreenAngle
    {
        get
        {
            var m = Transform.LocalToWorld;
            return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        }
    }

    /// <summary>The rectangle's own width and height in pixels, before it is turned.</summary>
    public Vector2 TurnedScreenSize()
    {
        EnsureCanvasCurrent();
        Sync();
        var m = Transform.LocalToWorld;
        return LocalRect.Size * new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    /// <summary>Whether a screen point (pixels from the top-left) lies on the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point) => GetScreenRect().Contains(point);

    /// <summary>The screen rectangle once the canvas has been laid out for the current screen (the event system's walk).</summary>
    internal Rect ScreenRectOfLaidOutCanvas()
    {
        Sync();
        var version = Transform.Version;
        var layout = LayoutVersion;
        var height = ScreenHeight();
        if (version == screenTransformVersion && layout == screenLayout && height == screenHeight)
        {
            return screenRect;
        }
        var local = LocalRect;
        var matrix = Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? local.X : local.X + local.Width, (corner & 2) == 0 ? local.Y : local.Y + local.Height, 0f);
            var world = Vector3.Transform(point, matrix);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }
        screenRect = new Rect(min.X, height - max.Y, max.X - min.X, max.Y - min.Y);
        screenTransformVersion = version;
        screenLayout = layout;
        screenHeight = height;
        return screenRect;
    }

    /// <summary>Creates a UI object with a rectangle under <paramref name="parent"/>, on the UI layer.</summary>
    public static RectTransform Create(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent) { Layer = EventSystem.UILayer };
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>The rectangle of <paramref name="obj"/>, added when it has none yet.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    internal static void BumpLayout() => Interlocked.Increment(ref layoutVersion);

    /// <summary>Brings this rectangle and every one below it in line with their transforms and parents.</summary>
    internal void SyncSubtree()
    {
        Sync();
        SyncChildren(Transform);
    }

    protected internal override void OnCloned()
    {
        screenTransformVersion = -1;
        syncedLayout = -1;
    }

    private static void SyncChildren(Transform parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.SyncSubtree();
            }
            else
            {
                SyncChildren(child);
            }
        }
    }

    private bool IsCanvasRoot => SceneObject.GetComponent<Canvas>() is not null;

    private RectTransform? ParentRect => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private Vector2 ParentSize() => ParentRect?.OwnSize() ?? Vector2.Zero;

    private Vector2 OwnSize()
    {
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            return canvas.Size;
        }
        return ParentRect is { } parent ? parent.OwnSize() * (anchorMax - anchorMin) + sizeDelta : sizeDelta;
    }

    /// <summary>The anchor point in the parent's space, from which <see cref="AnchoredPosition"/> is measured.</summary>
    private Vector2 ReferencePoint()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }
        var parentRect = parent.LocalRect;
        return parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    /// <summary>
    /// A transform that moved on its own (a tween, a re-parent) makes a new anchored position; otherwise
    /// the anchored position stands and the transform follows the anchors.
    /// </summary>
    private void Sync()
    {
        if (IsCanvasRoot)
        {
            return;
        }
        var local = Transform.LocalPosition;
        var layout = LayoutVersion;
        if (synced && local == appliedLocal && layout == syncedLayout)
        {
            return;
        }
        if (synced && local != appliedLocal)
        {
            var reference = ReferencePoint();
            anchoredPosition = new Vector2(local.X - reference.X, local.Y - reference.Y);
            appliedLocal = local;
            syncedLayout = layout;
            return;
        }
        Push();
    }

    private void Push()
    {
        if (IsCanvasRoot)
        {
            return;
        }
        var reference = ReferencePoint();
        var local = Transform.LocalPosition;
        var expected = new Vector3(reference + anchoredPosition, local.Z);
        if (expected != local)
        {
            Transform.LocalPosition = expected;
        }
        synced = true;
        appliedLocal = expected;
        syncedLayout = LayoutVersion;
    }

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        Sync();
        if (field == value)
        {
            return;
        }
        field = value;
        BumpLayout();
        SyncSubtree();
    }

    private void EnsureCanvasCurrent()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
            {
                canvas.Refresh();
                return;
            }
        }
    }

    private int ScreenHeight() => SceneObject.Scene?.Runtime.ScreenHeight ?? Screen.Height;
}
