using Colonia.Platform.Physics;

namespace Colonia.Game.Core;

/// <summary>
/// Layer numbers and their names. Only 5, 6 and 7 are fixed by the game's rules; the numbers behind
/// "Resource", "Store" and "PathFinder" are project data chosen here once.
/// </summary>
public static class Layers
{
    public const int UI = 5;
    public const int Ground = 6;
    public const int Trigger = 7;
    public const int Resource = 8;
    public const int Store = 9;
    public const int PathFinder = 10;

    public const int GroundMask = 1 << Ground;

    /// <summary>Gives the physics layers the game's names, so that masks built there by name match these numbers.</summary>
    public static void RegisterNames()
    {
        LayerMask.Register(UI, "UI");
        LayerMask.Register(Ground, "Ground");
        LayerMask.Register(Trigger, "Trigger");
        LayerMask.Register(Resource, "Resource");
        LayerMask.Register(Store, "Store");
        LayerMask.Register(PathFinder, "PathFinder");
    }

    /// <summary>The layer that carries <paramref name="name"/>, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "UI" => UI,
        "Ground" => Ground,
        "Trigger" => Trigger,
        "Resource" => Resource,
        "Store" => Store,
        "PathFinder" => PathFinder,
        _ => -1,
    };

    /// <summary>The bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }
}
