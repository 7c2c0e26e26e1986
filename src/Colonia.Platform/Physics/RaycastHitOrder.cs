namespace Colonia.Platform.Physics;

/// <summary>Nearest first; equal distances by registration, so results never depend on the grid's layout.</summary>
internal sealed class RaycastHitOrder : IComparer<RaycastHit>
{
    public static readonly RaycastHitOrder Instance = new();

    public int Compare(RaycastHit x, RaycastHit y)
    {
        var byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.Order.CompareTo(y.Collider.Order);
    }
}
