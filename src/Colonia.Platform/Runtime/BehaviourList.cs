/*
 * Keeps behaviours sorted as they are inserted, so walking the list front to back gives the run
 * order. GameRuntime holds one list per frame hook, adds a behaviour after its Start and drops
 * dead ones after the frame's destroys. The same comparison sorts the behaviours about to start.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Behaviours kept in execution order, then creation order; removal is lazy.</summary>
internal sealed class BehaviourList
{
    private static readonly ConcurrentDictionary<Type, int> Orders = new();
    private static readonly Comparison<Behaviour> ByOrder = Compare;
    private static readonly IComparer<Behaviour> OrderComparer = Comparer<Behaviour>.Create(ByOrder);

    private readonly List<Behaviour> items = [];

    public int Count => items.Count;

    public Behaviour this[int index] => items[index];

    public void Add(Behaviour behaviour)
    {
        // A miss returns the complement of the insertion point: with orders 0 and 10 present,
        // order 5 yields -2 and goes in at index 1.
        var index = items.BinarySearch(behaviour, OrderComparer);
        items.Insert(index < 0 ? ~index : index, behaviour);
    }

    public void RemoveDestroyed() => items.RemoveAll(static b => b.SceneObject.IsDestroyed || !b.Registered);

    public void Clear() => items.Clear();

    public static void Sort(List<Behaviour> list) => list.Sort(ByOrder);

    /// <summary>
    /// Types without the attribute count as order 0, so negative orders run before them.
    /// </summary>
    public static int OrderOf(Type type) =>
        Orders.GetOrAdd(type, static t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);

    private static int Compare(Behaviour a, Behaviour b)
    {
        var order = OrderOf(a.GetType()).CompareTo(OrderOf(b.GetType()));
        return order != 0 ? order : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
