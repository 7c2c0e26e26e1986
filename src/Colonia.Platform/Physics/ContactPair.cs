namespace Colonia.Platform.Physics;

/// <summary>Two touching colliders, the one registered first as <see cref="First"/>.</summary>
internal readonly record struct ContactPair(Collider First, Collider Second, int FirstOrder, int SecondOrder)
{
    /// <summary>A cached delegate: sorting through an <see cref="IComparer{T}"/> would allocate one per call.</summary>
    public static readonly Comparison<ContactPair> ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    public long Key => ((long)FirstOrder << 32) | (uint)SecondOrder;

    public static ContactPair Of(Collider a, Collider b) =>
        a.Order < b.Order ? new ContactPair(a, b, a.Order, b.Order) : new ContactPair(b, a, b.Order, a.Order);

    /// <summary>Both colliders are still registered as they were when the pair was found.</summary>
    public bool IsCurrent => First.Order == FirstOrder && Second.Order == SecondOrder && First.InWorld && Second.InWorld;

    public bool Involves(Collider collider) => ReferenceEquals(First, collider) || ReferenceEquals(Second, collider);
}
