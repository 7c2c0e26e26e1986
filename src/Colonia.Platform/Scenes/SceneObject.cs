using Colonia.Platform.Runtime;

namespace Colonia.Platform.Scenes;

/// <summary>An object of the scene: name, tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject
{
    private static int structureStamp;

    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>A detached object (a template, or one about to be placed under a parent).</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>An object placed under <paramref name="parent"/>; it joins the parent's scene.</summary>
    public SceneObject(string name, Transform parent) : this(name)
    {
        Transform.SetParentRaw(parent);
        if (parent.SceneObject.Scene is { } scene)
        {
            scene.Attach(this);
        }
    }

    /// <summary>A root object of <paramref name="scene"/>.</summary>
    public SceneObject(string name, Scene scene) : this(name) => scene.AddRoot(this);

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Set at the end of the frame in which the object was destroyed, or when its scene was unloaded.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Grows whenever an object gains or loses a component or a child, or a component or object is switched on
    /// or off anywhere; lets a reader keep what it derived from the scene's structure until then.
    /// </summary>
    public static int StructureStamp => Volatile.Read(ref structureStamp);

    internal static void StructureChanged() => Interlocked.Increment(ref structureStamp);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }
        component.Attach(this);
        components.Add(component);
        StructureChanged();
        Scene?.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>A direct child by name.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }
        }
        return null;
    }

    /// <summary>A descendant by a slash-separated path below this object.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        StructureChanged();
    }

    internal void OnParentChanged()
    {
        var parentScene = Transform.Parent?.SceneObject.Scene;
        if (Transform.Parent is null)
        {
            Scene?.AddRootEntry(this);
        }
        else
        {
            Scene?.RemoveRootEntry(this);
        }
        if (parentScene is not null && Scene is null)
        {
            parentScene.Attach(this);
        }
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive;
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        StructureChanged();
        foreach (var component in components)
        {
            component.RefreshActive();
        }
        foreach (var child in Transform.Children)
        {
            child.SceneObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Puts a template under <paramref name="parent"/> (or at the root of the current scene) as a deep copy.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var scene = parent?.SceneObject.Scene ?? GameRuntime.Current?.ActiveScene;
        var copy = Cloner.Clone(template);
        if (parent is not null)
        {
            copy.Transform.SetParentRaw(parent);
            if (scene is not null)
            {
                scene.Attach(copy);
            }
        }
        else
        {
            scene?.AddRoot(copy);
        }
        return copy;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject target)
    {
        if (target.Scene?.Runtime is { } runtime)
        {
            runtime.QueueDestroy(target);
        }
        else
        {
            target.MarkDestroyed();
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.MarkDestroyed();
        }
    }

    public override string ToString() => Name;
}
