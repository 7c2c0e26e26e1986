using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Physics;

namespace Colonia.Game.World;

/// <summary>
/// Where a locked tile offers its box to an open neighbour: a square on the neighbour's side of the shared
/// edge, flush with it, so what is drawn is where the character stands to pay. When the middle of the edge
/// is near a stone, a farm, a store or a building for sale of the neighbour, the square moves along the edge to a free place and
/// grows shallower if it must; the drawn square and the paying area shrink together.
/// </summary>
public static class UnlockBoxSpot
{
    /// <summary>The side of the drawn square along the edge; two boxes offered at a corner do not overlap.</summary>
    public const float SquareSize = 1.9f;

    // About the character's body: a square this near a work spot would be stood in while working there.
    private const float WorkClearance = 0.4f;

    private const float SquareHeight = 2f;
    private const float StoneClearance = 0.5f;
    private static readonly float[] AlongEdge = [0f, 0.7f, -0.7f, 1.4f, -1.4f, 2.05f, -2.05f];

    // The shallowest still leaves room to stand in beside the edge the character is held at.
    private static readonly float[] Depths = [SquareSize, 1.5f, 1.2f, 1f];

    /// <summary>How many places along an edge a box may take, the middle first, the full depth first.</summary>
    public static int SpotCount => AlongEdge.Length * Depths.Length;

    /// <summary>How far a work spot keeps from a square: a body standing on its edge would reach that far.</summary>
    public static float Clearance => WorkClearance;

    /// <summary>
    /// The square offered by the tile at <paramref name="tileCentre"/> to the neighbour in <paramref name="towards"/>
    /// (a unit world direction): first a place out of every stone's reach, then one that at least touches no stone
    /// or farm or store; where those cover the whole edge, the shallowest square in the middle.
    /// </summary>
    public static Bounds Choose(Vector3 tileCentre, Vector3 towards, float tileSize, Ground neighbour)
    {
        foreach (var outOfReach in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = 0; i < SpotCount; i++)
            {
                var square = Spot(tileCentre, towards, tileSize, i);
                if (IsFree(square, neighbour, outOfReach))
                {
                    return square;
                }
            }
        }
        return Spot(tileCentre, towards, tileSize, AlongEdge.Length * (Depths.Length - 1));
    }

    /// <summary>Place number <paramref name="index"/> along the edge towards <paramref name="towards"/>, in the world, its bottom on the ground.</summary>
    public static Bounds Spot(Vector3 tileCentre, Vector3 towards, float tileSize, int index)
    {
        var depth = Depths[index / AlongEdge.Length];
        var along = new Vector3(towards.Z, 0f, towards.X);
        var centre = tileCentre + towards * (tileSize + depth) * 0.5f + along * AlongEdge[index % AlongEdge.Length];
        var half = Abs(towards) * depth * 0.5f + Abs(along) * SquareSize * 0.5f;
        return new Bounds(centre + new Vector3(0f, SquareHeight * 0.5f, 0f), half with { Y = SquareHeight * 0.5f });
    }

    /// <summary>Whether standing anywhere in <paramref name="square"/> keeps clear of the tile's stones and work spots.</summary>
    public static bool IsFree(in Bounds square, Ground tile, bool outOfReach)
    {
        foreach (var interactable in tile.interactables)
        {
            if (!interactable.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            if (interactable is StoneResource stone)
            {
                if (!stone.isConsumed && TouchesStone(square, stone, outOfReach))
                {
                    return false;
                }
            }
            else if ((Character.IsWorkSpot(interactable) || IsForSale(interactable)) && interactable.GetComponent<BoxCollider>() is { IsTrigger: true, Enabled: true } trigger && trigger.Bounds.Expanded(WorkClearance).Intersects(square))
            {
                return false;
            }
        }
        return true;
    }

    // A building still for sale is paid for by standing in its yard: a box there would take the gold meant for it.
    private static bool IsForSale(Interactable interactable) =>
        interactable is StaticResource or CharacterUpgradeStore && interactable.data.state != ItemState.Unlocked;

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private static bool TouchesStone(in Bounds square, StoneResource stone, bool outOfReach)
    {
        var at = stone.Transform.Position;
        if (!outOfReach)
        {
            return stone.GetComponent<BoxCollider>() is { } body && body.Bounds.Expanded(WorkClearance + StoneClearance).Intersects(square);
        }
        var dx = MathF.Max(0f, MathF.Abs(at.X - square.Center.X) - square.Extents.X);
        var dz = MathF.Max(0f, MathF.Abs(at.Z - square.Center.Z) - square.Extents.Z);
        return dx * dx + dz * dz <= Gamification.stoneSmashRadius * Gamification.stoneSmashRadius;
    }
}
