namespace Colonia.Platform.Scenes;

/// <summary>A part of a scene object. Lifecycle hooks run only while the object is in a running scene.</summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject SceneObject { get; private set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            RefreshActive();
        }
    }

    /// <summary>Enabled, on an active object, not destroyed.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool Awoken { get; set; }

    internal bool Registered { get; set; }

    internal long CreationIndex { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Creation: the object was instantiated, or its scene finished building.</summary>
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called on the copy after <see cref="SceneObject.Instantiate"/> has remapped its references.</summary>
    protected internal virtual void OnCloned()
    {
    }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>A field-by-field copy that belongs to no object yet.</summary>
    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.Awoken = false;
        copy.Registered = false;
        copy.IsActiveAndEnabled = false;
        if (copy is Behaviour behaviour)
        {
            behaviour.Started = false;
        }
        return copy;
    }

    internal void Detach()
    {
        IsActiveAndEnabled = false;
        Registered = false;
        SceneObject.StructureChanged();
    }

    internal void RefreshActive()
    {
        var now = enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed && Registered;
        if (now == IsActiveAndEnabled)
        {
            return;
        }
        if (now && SceneObject.Scene is { IsBuilding: true })
        {
            return;
        }
        IsActiveAndEnabled = now;
        SceneObject.StructureChanged();
        if (now)
        {
            if (!Awoken)
            {
                Awoken = true;
                Awake();
                if (!IsActiveAndEnabled)
                {
                    return;
                }
            }
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }
}
