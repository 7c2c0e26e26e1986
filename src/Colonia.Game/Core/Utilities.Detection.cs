using System.Numerics;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Input;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

public static partial class Utilities
{
    // Downward rays start this far above the tested point and reach this far.
    private const float DetectionHeight = 10f;
    private const float DetectionLength = 20f;

    /// <summary>The first collider straight below a point 10 units above <paramref name="position"/> on the named layer, when it carries <paramref name="tag"/>.</summary>
    public static Collider? DetectObject(Vector3 position, string layerName, string tag)
    {
        var layer = Layers.NameToLayer(layerName);
        if (layer < 0)
        {
            return null;
        }
        var origin = position + new Vector3(0f, DetectionHeight, 0f);
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, DetectionLength, 1 << layer))
        {
            return null;
        }
        return hit.Collider.SceneObject.Tag == tag ? hit.Collider : null;
    }

    public static Ground? DetectGround(Vector3 position) => DetectObject(position, "Ground", Tags.Ground)?.GetComponent<Ground>();

    public static Ground? DetectGround(Transform transform) => DetectGround(transform.Position);

    /// <summary>The section under a transform: ground tiles sit two levels below their section's root.</summary>
    public static Section? DetectSection(Transform transform) =>
        DetectObject(transform.Position, "Ground", Tags.Ground)?.Transform.Parent?.Parent?.SceneObject.GetComponent<Section>();

    /// <summary>The upgradable building under the pointer, unless a pop-up is open.</summary>
    public static Interactable? DetectUpgradable(Vector2 tapPoint)
    {
        if (Gamification.blockRayCast || Camera.Main is not { } camera)
        {
            return null;
        }
        // The ray goes through where the pointer is now, as the display asks on release.
        var ray = camera.ScreenPointToRay(GameInput.PointerPosition);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, Layers.GetMask("Resource", "Store")))
        {
            return null;
        }
        return Array.IndexOf(upgradableTags, hit.Collider.SceneObject.Tag) >= 0 ? hit.Collider.GetComponent<Interactable>() : null;
    }

    /// <summary>
    /// Whether one of the four top corners of the box, taken at the object's position without its rotation or
    /// scale, projects inside the main camera's viewport.
    /// </summary>
    public static bool IsVisibleOnCamera(BoxCollider? visibilityChecker)
    {
        if (visibilityChecker is null || Camera.Main is not { } camera)
        {
            return false;
        }
        var p = visibilityChecker.Transform.Position;
        var h = visibilityChecker.Center + visibilityChecker.Size / 2f;
        return IsInViewport(camera, new Vector3(p.X + h.X, p.Y + h.Y, p.Z + h.Z))
            || IsInViewport(camera, new Vector3(p.X + h.X, p.Y + h.Y, p.Z - h.Z))
            || IsInViewport(camera, new Vector3(p.X - h.X, p.Y + h.Y, p.Z + h.Z))
            || IsInViewport(camera, new Vector3(p.X - h.X, p.Y + h.Y, p.Z - h.Z));
    }

    private static bool IsInViewport(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
    }
}
