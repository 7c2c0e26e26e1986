/*
 * Converts between world, viewport and screen points for a parallel projection, and builds picking
 * rays from them. Enabled cameras register in a list per runtime, which FindMain searches for the
 * main one. World points pass through viewport space on their way to the screen, and screen points
 * do so on their way to a ray. The screen size is read on each call, so results follow a resize.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Rendering;

/// <summary>
/// An orthographic camera looking along its forward axis. Viewport points run 0…1 from the bottom-left,
/// with z the distance in front of the camera; screen points are pixels from the top-left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>
    /// Keys are held weakly, so this static table does not keep a finished runtime alive.
    /// </summary>
    private static readonly ConditionalWeakTable<GameRuntime, List<Camera>> Cameras = new();

    public float OrthographicSize { get; set; } = 12f;

    public bool IsMain { get; set; } = true;

    public Color Background { get; set; } = new(0.55f, 0.78f, 0.93f);

    public float NearClip { get; set; } = -200f;

    public float FarClip { get; set; } = 400f;

    public static Camera? Main => GameRuntime.Current is { } runtime ? FindMain(runtime) : null;

    public static Camera? FindMain(GameRuntime runtime)
    {
        if (!Cameras.TryGetValue(runtime, out var list))
        {
            return null;
        }
        // With several main cameras, the one enabled earliest wins; disabling and enabling a
        // camera moves it to the end.
        foreach (var camera in list)
        {
            if (camera.IsMain && camera.IsActiveAndEnabled)
            {
                return camera;
            }
        }
        return null;
    }

    public float Aspect => Screen.Width / (float)Screen.Height;

    public float HalfHeight => OrthographicSize;

    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        // Depth does not divide x or y, as the projection is parallel. With size 12 and aspect 2
        // the half width is 24, so a point 12 to the right lands at 0.75.
        return new Vector3(0.5f + local.X / (2f * HalfWidth), 0.5f + local.Y / (2f * HalfHeight), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = new Vector3((viewport.X - 0.5f) * 2f * HalfWidth, (viewport.Y - 0.5f) * 2f * HalfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public static Vector2 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Screen.Width, (1f - viewport.Y) * Screen.Height);

    public static Vector3 ScreenToViewportPoint(Vector2 screen) =>
        new(screen.X / Screen.Width, 1f - screen.Y / Screen.Height, 0f);

    public Vector2 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The ray through a viewport point, starting on the near plane and running along the view.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        // The incoming z is replaced. With the default near clip of -200 the ray starts behind the
        // camera's position, and hit distances count from there.
        var origin = ViewportToWorldPoint(viewport with { Z = NearClip });
        return new Ray(origin, Vector3.Normalize(Transform.Forward));
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    protected internal override void OnEnable()
    {
        var list = Cameras.GetOrCreateValue(SceneObject.Scene!.Runtime);
        if (!list.Contains(this))
        {
            list.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        // The scene can be null here, in which case there is no runtime to look the list up by.
        if (SceneObject.Scene is { } scene && Cameras.TryGetValue(scene.Runtime, out var list))
        {
            list.Remove(this);
        }
    }
}
