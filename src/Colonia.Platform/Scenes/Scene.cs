/*
 * Holds the root objects of a scene and answers searches by path, tag and component type, walking
 * the trees depth first in root order. Objects enter through AddRoot or Attach, which set their
 * scene, settle their active state and hand their components to the runtime. The root list is kept
 * separately from scene membership, so reparenting within the scene edits the list without
 * registering anything again.
 */
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Scenes;

/// <summary>The objects of one loaded scene.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, GameRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }

    public GameRuntime Runtime { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>While true, creation hooks wait until every object of the scene exists.</summary>
    public bool IsBuilding { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    /// <summary>An object by its path from a root ("GameCore/Engine").</summary>
    public SceneObject? Find(string path)
    {
        // "GameCore/Engine" splits into the root name "GameCore" and the rest "Engine", which is
        // looked up below that root; a path without a slash names the root itself.
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.DestroyQueued)
            {
                continue;
            }
            if (slash < 0)
            {
                return root;
            }
            // Root names may repeat, so a root without the remaining path does not end the search;
            // the next one of that name is tried.
            if (root.Find(path[(slash + 1)..]) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object carrying <paramref name="tag"/>, in hierarchy order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            if (FindTagged(root, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every active object carrying <paramref name="tag"/>, in hierarchy order.</summary>
    public List<SceneObject> FindObjectsWithTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (var root in roots)
        {
            CollectTagged(root, tag, results);
        }
        return results;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var root in roots)
        {
            // Inactive branches are cut off inside CollectInChildren unless includeInactive is
            // set.
            root.CollectInChildren(results, includeInactive);
        }
        return results;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives -1 for an object that is not listed as a root; Transform.GetSiblingIndex uses it for
    /// objects without a parent.
    /// </summary>
    internal int RootIndexOf(SceneObject root) => roots.IndexOf(root);

    internal void AddRoot(SceneObject root)
    {
        // Listed before attaching, so the root can already be found when its components are
        // registered.
        AddRootEntry(root);
        Attach(root);
    }

    internal void AddRootEntry(SceneObject root)
    {
        // SceneObject.OnParentChanged may add an object that is already listed; a second entry
        // would make searches return it twice.
        if (!roots.Contains(root))
        {
            roots.Add(root);
        }
    }

    /// <summary>
    /// Changes the list alone: the object stays in the scene, now below a parent.
    /// </summary>
    internal void RemoveRootEntry(SceneObject root) => roots.Remove(root);

    /// <summary>Brings a detached object and its children into this scene and registers their components.</summary>
    internal void Attach(SceneObject obj)
    {
        // Stops the whole walk here, so a subtree whose top already belongs to this scene is not
        // registered a second time.
        if (obj.Scene == this)
        {
            return;
        }
        // Scene and active state are set before any component is registered, because
        // Component.RefreshActive reads both to decide whether a component may switch on.
        obj.Scene = this;
        obj.RefreshActiveInHierarchy();
        foreach (var component in obj.Components)
        {
            Register(component);
        }
        // Children follow after the components of their parent, so registration runs from the top
        // of the tree down.
        foreach (var child in obj.Transform.Children)
        {
            Attach(child.SceneObject);
        }
    }

    /// <summary>
    /// Also reached from SceneObject.AddComponent, for a component added to an object that is
    /// already in the scene.
    /// </summary>
    internal void Register(Component component) => Runtime.Register(component);

    private static SceneObject? FindTagged(SceneObject obj, string tag)
    {
        // An inactive object has no active descendants, so its whole branch can be skipped. An
        // object queued for destruction is passed over with its children, although it exists until
        // the end of the frame.
        if (!obj.ActiveInHierarchy || obj.DestroyQueued)
        {
            return null;
        }
        if (obj.Tag == tag)
        {
            return obj;
        }
        foreach (var child in obj.Transform.Children)
        {
            if (FindTagged(child.SceneObject, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy || obj.DestroyQueued)
        {
            return;
        }
        if (obj.Tag == tag)
        {
            // The walk continues below a match, so a tagged object nested in another tagged one is
            // collected as well, after its ancestor.
            results.Add(obj);
        }
        foreach (var child in obj.Transform.Children)
        {
            CollectTagged(child.SceneObject, tag, results);
        }
    }
}
