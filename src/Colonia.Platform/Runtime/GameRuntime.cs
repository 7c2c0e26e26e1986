/*
 * Drives the game loop and owns the services and lists that the other parts of the runtime work
 * on. Each Step advances the clock, runs the frame unless paused, and then does the end-of-frame
 * work. A behaviour travels from pendingStart through Start into the lists of the hooks its type
 * overrides, and RunHook calls it from there. Destroys and scene loads asked for during a frame
 * wait for EndFrame, so that the hooks of that frame see a stable scene.
 */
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
public sealed partial class GameRuntime
{
    public const int DefaultScreenWidth = 1280;
    public const int DefaultScreenHeight = 720;
    public const float MaxFrameTime = 0.1f;

    /// <summary>With a wall clock, changed preferences reach the disk at most this often (and always on quit).</summary>
    public const double PreferenceFlushInterval = 0.25;

    /// <summary>
    /// Each thread has its own current runtime, so runtimes stepped on different threads do not
    /// replace one another. A newly constructed runtime takes over on its thread.
    /// </summary>
    [ThreadStatic]
    private static GameRuntime? current;

    private readonly List<ISceneCatalog> catalogs = [];
    private readonly List<Behaviour> pendingStart = [];
    /// <summary>
    /// Buffer reused by StartPending to spare an allocation per frame; its content means nothing
    /// between calls.
    /// </summary>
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
    /// <summary>
    /// Game time not yet consumed by fixed steps, carried over from frame to frame.
    /// </summary>
    private float fixedAccumulator;
    /// <summary>
    /// Negative infinity lets the first flush pass the interval test whatever the clock reads.
    /// </summary>
    private double preferencesFlushedAt = double.NegativeInfinity;
    private long creationCounter;
    /// <summary>
    /// While this or building is set, LoadScene by name only records the request instead of
    /// replacing the scene on the spot.
    /// </summary>
    private bool inFrame;
    private bool building;

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        DataFolder = DataFolders.Resolve(options.DataFolder);
        Version = options.Version;
        Input = options.Input ?? new InputSource();
        // Joystick and EventSystem come from property initializers, which run before the
        // constructor body, so both exist here.
        Pointer = new PointerRouter(Input, Joystick, point => EventSystem.HitTest(point) is not null);
        Joystick.FitTo(ScreenWidth, ScreenHeight);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        urlOpener = options.UrlOpener;
        if (options.WallClock is { } wall)
        {
            Clock.UseWallClock(wall);
        }
        Scheduler = new Scheduler(Clock);
        Tweens = new TweenEngine(Clock);
        Physics = new PhysicsWorld(this);
        Preferences = new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName));
        // An empty placeholder scene keeps ActiveScene non-null, which the first UnloadActiveScene
        // relies on.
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

    /// <summary>The floating joystick a press outside the UI starts.</summary>
    public FloatingJoystick Joystick { get; } = new();

    /// <summary>Where a host puts the pointer each frame: to the UI first, else to the joystick.</summary>
    public PointerRouter Pointer { get; }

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
        // A size of zero, as a host may report for a minimized window, becomes 1, so the stored
        // sizes stay positive.
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        Joystick.FitTo(ScreenWidth, ScreenHeight);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds (clamped to <see cref="MaxFrameTime"/>).</summary>
    public void Step(float deltaTime)
    {
        current = this;
        if (HasQuit)
        {
            return;
        }
        inFrame = true;
        // A long stall is cut short: 0.5 s counts as 0.1 s, which at the default fixed step of
        // 0.02 s means about five physics steps instead of 25. Negative times become 0.
        deltaTime = Math.Clamp(deltaTime, 0f, MaxFrameTime);
        Clock.Advance(deltaTime, IsPaused);
        if (!IsPaused)
        {
            RunFrame();
        }
        // Runs in paused frames too, so queued destroys, scene loads and preference writes still
        // go through.
        EndFrame();
        inFrame = false;
    }

    private void RunFrame()
    {
        // Comes first, so a behaviour started here already gets its hooks in this same frame.
        StartPending();
        EventSystem.Process(Input, this);

        fixedAccumulator += Clock.DeltaTime;
        // Read once per frame; a hook that changes FixedDeltaTime affects the next frame's steps.
        var fixedStep = Clock.FixedDeltaTime;
        // The tolerance absorbs float rounding, so a remainder a hair under a full step still
        // counts as one. A 0.05 s frame with 0.02 s steps runs two and carries 0.01; the next such
        // frame reaches 0.06 and runs three.
        while (fixedAccumulator >= fixedStep - 1e-6f)
        {
            fixedAccumulator -= fixedStep;
            // Goes before the physics step, so that changes made in FixedUpdate take part in it.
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
        // Count is read again on each pass because a hook may build a new scene, which clears the
        // lists. The loop then simply ends, where a foreach would throw.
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
                    if (behaviour.NeedsUpdate)
                    {
                        behaviour.Update();
                    }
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
            // Inactive behaviours stay in pendingStart and are looked at again each frame until
            // they become active, so their Start may come long after creation.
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
        // Taken out before any Start runs: behaviours created by a Start join pendingStart and
        // wait for the next frame.
        foreach (var behaviour in startNow)
        {
            pendingStart.Remove(behaviour);
        }
        foreach (var behaviour in startNow)
        {
            // An earlier Start in this loop may have replaced the scene and destroyed the
            // behaviours still to come.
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

    // A fast-forward changes the play time every few milliseconds; each flush goes to the disk.
    private void FlushPreferences()
    {
        if (Clock.HasWallClock)
        {
            var now = Clock.WallSeconds;
            if (now - preferencesFlushedAt < PreferenceFlushInterval)
            {
                return;
            }
            // The time moves only when there is something to write, so after a quiet spell the
            // next change is written in the same frame. Following a write at 10.0 s, a change at
            // 10.1 s waits for the first frame at 10.25 s or later.
            if (Preferences.HasChanges)
            {
                preferencesFlushedAt = now;
            }
        }
        Preferences.FlushIfChanged();
    }

    private void EndFrame()
    {
        if (destroyQueue.Count > 0)
        {
            // OnDisable and OnDestroy may queue further objects; reading Count again destroys
            // those in the same pass.
            for (var i = 0; i < destroyQueue.Count; i++)
            {
                DestroyNow(destroyQueue[i]);
            }
            destroyQueue.Clear();
            CompactLists();
        }
        // Follows the destroys, so the old scene has lost its queued objects before it is
        // unloaded. If the new scene asks for another one while being built, that request waits
        // for the next frame's end.
        if (sceneToLoad is not null)
        {
            LoadPendingScene();
        }
        FlushPreferences();
        Input.EndFrame();
    }
}
