using Colonia.Platform.Animation;
using Colonia.Platform.Input;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;
using Colonia.Platform.Tweening;
using Colonia.Platform.UI;

namespace Colonia.Platform.Runtime;

/// <summary>
/// Runs the frames of one scene at a time, headless. A host (the window, or a test) feeds input,
/// calls <see cref="Step"/> with the frame's duration and draws what the scene describes.
/// </summary>
public sealed class GameRuntime
{
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;
    public const float MaxFrameTime = 0.1f;

    [ThreadStatic]
    private static GameRuntime? current;

    private readonly List<ISceneCatalog> catalogs = [];
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<Behaviour> startNow = [];
    private readonly List<Behaviour> allBehaviours = [];
    private readonly BehaviourList updates = new();
    private readonly BehaviourList fixedUpdates = new();
    private readonly BehaviourList lateUpdates = new();
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> pendingAwake = [];
    private readonly List<string> openedUrls = [];
    private readonly IUrlOpener? urlOpener;
    private string? sceneToLoad;
    private float fixedAccumulator;
    private long creationCounter;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        DataFolder = DataFolders.Resolve(options.DataFolder);
        Version = options.Version;
        Input = options.Input ?? new InputSource();
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        urlOpener = options.UrlOpener;
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenEngine(Clock);
        Physics = new PhysicsWorld(this);
        Preferences = new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName));
        ActiveScene = new Scene(string.Empty, this);
        current = this;
    }

    /// <summary>The runtime that the static facades (Time, Physics, SceneManager…) speak for on this thread.</summary>
    public static GameRuntime? Current => current;

    public GameClock Clock { get; } = new();

    public Scheduler Scheduler { get; }

    public PhysicsWorld Physics { get; }

    public AnimationSystem Animations { get; } = new();

    public TweenEngine Tweens { get; }

    public EventSystem EventSystem { get; } = new();

    public InputSource Input { get; }

    public PreferenceStore Preferences { get; }

    public Random Random { get; }

    public Scene ActiveScene { get; private set; }

    public string DataFolder { get; }

    public string Version { get; }

    public int ScreenWidth { get; private set; } = DefaultScreenWidth;

    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool HasQuit { get; private set; }

    public Camera? MainCamera => Camera.FindMain(this);

    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>Makes this runtime the one the static facades use on this thread.</summary>
    public void MakeCurrent() => current = this;

    public void AddSceneCatalog(ISceneCatalog catalog) => catalogs.Add(catalog);

    public bool SceneExists(string name) => catalogs.Exists(c => c.Contains(name));

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Loads the scene at the end of this frame, or at once when no frame has run yet.</summary>
    public void LoadScene(string name)
    {
        if (!SceneExists(name))
        {
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        }
        sceneToLoad = name;
        if (Clock.FrameCount == 0 && !inFrame && !building)
        {
            LoadPendingScene();
        }
    }

    /// <summary>Raised after a scene is built and its objects were created, before their first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Builds a scene from code, replacing the current one at once, and returns the scene that is then active:
    /// the built one, or the one its creation asked for when it is a loader.
    /// </summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        UnloadActiveScene();
        var scene = new Scene(name, this);
        ActiveScene = scene;
        scene.IsBuilding = true;
        building = true;
        try
        {
            build(scene);
            FinishBuilding(scene);
        }
        finally
        {
            building = false;
        }
        SceneLoaded?.Invoke(scene);
        // A scene whose creation asks for another one (a loader) hands over at once before the first frame.
        if (sceneToLoad is not null && Clock.FrameCount == 0 && !inFrame)
        {
            LoadPendingScene();
        }
        return ActiveScene;
    }

    private bool inFrame;
    private bool building;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (clamped to <see cref="MaxFrameTime"/>).</summary>
    public void Step(float deltaTime)
    {
        current = this;
        if (HasQuit)
        {
            return;
        }
        inFrame = true;
        deltaTime = Math.Clamp(deltaTime, 0f, MaxFrameTime);
        Clock.Advance(deltaTime, IsPaused);
        if (!IsPaused)
        {
            RunFrame();
        }
        EndFrame();
        inFrame = false;
    }

    private void RunFrame()
    {
        StartPending();
        EventSystem.Process(Input, this);

        fixedAccumulator += Clock.DeltaTime;
        var fixedStep = Clock.FixedDeltaTime;
        while (fixedAccumulator >= fixedStep - 1e-6f)
        {
            fixedAccumulator -= fixedStep;
            RunHook(fixedUpdates, FrameHooks.FixedUpdate);
            Physics.Step(fixedStep);
        }

        RunHook(updates, FrameHooks.Update);
        Scheduler.RunDue();
        Tweens.Advance();
        Animations.Advance(Clock.DeltaTime);
        RunHook(lateUpdates, FrameHooks.LateUpdate);
    }

    private static void RunHook(BehaviourList list, FrameHooks hook)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var behaviour = list[i];
            if (!behaviour.IsActiveAndEnabled)
            {
                continue;
            }
            switch (hook)
            {
                case FrameHooks.Update:
                    behaviour.Update();
                    break;
                case FrameHooks.FixedUpdate:
                    behaviour.FixedUpdate();
                    break;
                default:
                    behaviour.LateUpdate();
                    break;
            }
        }
    }

    private void StartPending()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }
        startNow.Clear();
        foreach (var behaviour in pendingStart)
        {
            if (behaviour.IsActiveAndEnabled && !behaviour.SceneObject.DestroyQueued)
            {
                startNow.Add(behaviour);
            }
        }
        if (startNow.Count == 0)
        {
            return;
        }
        BehaviourList.Sort(startNow);
        foreach (var behaviour in startNow)
        {
            pendingStart.Remove(behaviour);
        }
        foreach (var behaviour in startNow)
        {
            if (behaviour.SceneObject.IsDestroyed || behaviour.Started)
            {
                continue;
            }
            behaviour.Started = true;
            behaviour.Start();
            var hooks = FrameHookTable.Of(behaviour.GetType());
            if ((hooks & FrameHooks.Update) != 0)
            {
                updates.Add(behaviour);
            }
            if ((hooks & FrameHooks.FixedUpdate) != 0)
            {
                fixedUpdates.Add(behaviour);
            }
            if ((hooks & FrameHooks.LateUpdate) != 0)
            {
                lateUpdates.Add(behaviour);
            }
        }
    }

    private void EndFrame()
    {
        if (destroyQueue.Count > 0)
        {
            for (var i = 0; i < destroyQueue.Count; i++)
            {
                DestroyNow(destroyQueue[i]);
            }
            destroyQueue.Clear();
            CompactLists();
        }
        if (sceneToLoad is not null)
        {
            LoadPendingScene();
        }
        Preferences.FlushIfChanged();
        Input.EndFrame();
    }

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

    private void LoadPendingScene()
    {
        var name = sceneToLoad!;
        sceneToLoad = null;
        var catalog = catalogs.Find(c => c.Contains(name))!;
        LoadScene(name, catalog.Build);
    }

    private void UnloadActiveScene()
    {
        var old = ActiveScene;
        old.IsUnloaded = true;
        foreach (var root in old.Roots.ToArray())
        {
            TearDown(root);
        }
        Scheduler.Clear();
        Tweens.Clear();
        destroyQueue.Clear();
        pendingAwake.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
        allBehaviours.Clear();
        pendingStart.Clear();
    }

    private void FinishBuilding(Scene scene)
    {
        scene.IsBuilding = false;
        // Creation runs once every object of the scene exists, in the order the objects were made.
        var awake = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var component in awake)
        {
            if (!component.SceneObject.IsDestroyed)
            {
                component.RefreshActive();
            }
        }
    }

    public void NotifyFocus(bool hasFocus)
    {
        current = this;
        HasFocus = hasFocus;
        foreach (var behaviour in allBehaviours.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnApplicationFocus(hasFocus);
            }
        }
    }

    public void NotifyPause(bool paused)
    {
        current = this;
        IsPaused = paused;
        foreach (var behaviour in allBehaviours.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnApplicationPause(paused);
            }
        }
    }

    /// <summary>Tells every behaviour the application quits, then writes the preferences. Runs once.</summary>
    public void Quit()
    {
        current = this;
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        foreach (var behaviour in allBehaviours.ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.OnApplicationQuit();
            }
        }
        Preferences.Flush();
    }

    internal void OpenUrl(string url)
    {
        openedUrls.Add(url);
        urlOpener?.Open(url);
    }
}
