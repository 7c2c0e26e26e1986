/*
 * Numbers and queues new components, and takes destroyed objects apart. Register either activates
 * a component at once or leaves it for FinishBuilding while its scene is being built. QueueDestroy
 * only marks and queues; EndFrame later passes each entry to DestroyNow and then calls
 * CompactLists, so objects stay whole until the frame's hooks have run.
 */
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Components joining the runtime, and objects leaving it at the end of a frame.</summary>
public sealed partial class GameRuntime
{
    internal void Register(Component component)
    {
        if (component.Registered)
        {
            return;
        }
        component.Registered = true;
        component.CreationIndex = creationCounter++;
        if (component is Behaviour behaviour)
        {
            allBehaviours.Add(behaviour);
            pendingStart.Add(behaviour);
        }
        if (component.SceneObject.Scene is { IsBuilding: true })
        {
            pendingAwake.Add(component);
        }
        else
        {
            component.RefreshActive();
        }
    }

    internal void QueueDestroy(SceneObject target)
    {
        if (target.DestroyQueued || target.IsDestroyed)
        {
            return;
        }
        // The whole subtree is marked, but only its root is queued, because TearDown reaches the
        // children itself.
        MarkQueued(target);
        destroyQueue.Add(target);
    }

    private static void MarkQueued(SceneObject target)
    {
        target.DestroyQueued = true;
        foreach (var child in target.Transform.Children)
        {
            MarkQueued(child.SceneObject);
        }
    }

    private void DestroyNow(SceneObject target)
    {
        // A child queued before its parent is destroyed first and detached, so the parent's
        // teardown no longer meets it.
        if (target.IsDestroyed)
        {
            return;
        }
        target.Transform.Parent?.DetachChild(target.Transform);
        target.Scene?.RemoveRootEntry(target);
        TearDown(target);
    }

    private static void TearDown(SceneObject target)
    {
        target.IsDestroyed = true;
        foreach (var component in target.Components)
        {
            // Read before Detach, so that OnDisable depends on the state the component had while
            // still attached.
            var wasActive = component.IsActiveAndEnabled;
            component.Detach();
            if (wasActive)
            {
                component.OnDisable();
            }
            if (component.Awoken)
            {
                component.OnDestroy();
            }
        }
        foreach (var child in target.Transform.Children)
        {
            TearDown(child.SceneObject);
        }
    }

    private void CompactLists()
    {
        updates.RemoveDestroyed();
        fixedUpdates.RemoveDestroyed();
        lateUpdates.RemoveDestroyed();
        allBehaviours.RemoveAll(static b => b.SceneObject.IsDestroyed);
        pendingStart.RemoveAll(static b => b.SceneObject.IsDestroyed);
    }
}
