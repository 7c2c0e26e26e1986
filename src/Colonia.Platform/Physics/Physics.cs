using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Physics;

/// <summary>Ray casts into the current runtime's physics world.</summary>
public static class Physics
{
    public const int AllLayers = PhysicsWorld.AllLayers;

    private static PhysicsWorld? World => GameRuntime.Current?.Physics;

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>, triggers included.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (World is { } world)
        {
            return world.Raycast(ray, out hit, maxDistance, layerMask);
        }
        hit = default;
        return false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>Every collider on the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (World is not { } world)
        {
            return [];
        }
        var results = new List<RaycastHit>();
        world.RaycastAll(ray, results, maxDistance, layerMask);
        return [.. results];
    }

    /// <summary>Like <see cref="RaycastAll(Ray, float, int)"/>, appending to a list the caller keeps.</summary>
    public static int RaycastNonAlloc(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World?.RaycastAll(ray, results, maxDistance, layerMask) ?? 0;

    /// <summary>Casts the main camera's ray through a screen point (pixels from the top-left); false without a main camera.</summary>
    public static bool ScreenRaycast(Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (Camera.Main is { } camera)
        {
            return Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask);
        }
        hit = default;
        return false;
    }
}
