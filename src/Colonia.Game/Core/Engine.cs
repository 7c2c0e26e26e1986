using Colonia.Game.Characters;
using Colonia.Game.Interactables;
using Colonia.Game.UI;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Tarvo;

namespace Colonia.Game.Core;

/// <summary>
/// The driver of a map scene, at "GameCore/Engine": starts the static game state in its fixed order, hands the
/// economy what only the scene knows, collects the sections, and every frame saves when due, zooms the camera and
/// counts play time. It alone listens to the game-event channel. Game events are in Engine.Events.cs.
/// </summary>
[ExecutionOrder(-1000)]
public partial class Engine : Behaviour
{
    public const int FrameRate = 60;

    private const float ZoomArrivalTolerance = 1e-3f;

    public Character? character;

    public UIController? uiController;

    public GameGuide? gameGuide;

    public SceneObject? treasureChest;

    public SceneObject? hammerCharge;

    public Resource?[] resourcePrefabs = [];

    public List<Section> sections = [];

    public int farmEarningMultiplier = 1;

    public Camera? mainCamera;

    public bool resizeCamera;

    public float targetCameraSize;

    public float camSizeSmoothTime = 0.3f;

    public float camSizeVelocity;

    public int offlineEarningRetry;

    public int offlineEarningMaxRetry = 3;

    public float offlineEarningRetryInterval = 5f;

    public float offlineEarningInitialShowDelay = 2f;

    /// <summary>The section whose ground list holds <paramref name="ground"/>; the last one when several do.</summary>
    public Section? GetGroundSection(Ground ground)
    {
        Section? found = null;
        foreach (var section in sections)
        {
            if (section.DoesOwnGround(ground))
            {
                found = section;
            }
        }
        return found;
    }

    public void ForceCameraFollow(Transform target, float smoothFactor)
    {
        if (gameGuide?.cameraFollow is not { } follow)
        {
            return;
        }
        follow.characterTransform = target;
        follow.smoothFactor = smoothFactor;
        follow.resetSmoothFactor = false;
    }

    public void StopForceCameraFollow()
    {
        if (gameGuide?.cameraFollow is not { } follow)
        {
            return;
        }
        follow.characterTransform = follow.initialTransform;
        follow.resetSmoothFactor = true;
    }

    /// <summary>Offers the bridge of every closed section whose level and population requirement is now met.</summary>
    public void CheckSectionUnlockAvailibility()
    {
        for (var i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            if (section.data.state == ItemState.Unlocked || !Gamification.DoesUnlockRequirementsMatch(section.unlockRequirement))
            {
                continue;
            }
            section.bridge?.ActivateUnlockBox(section.bridge);
            gameGuide?.ShowBridgeGuidance(section.ID, i);
        }
    }

    /// <summary>Shows the offline-earning pop-up once the ads are ready; a driver tries at most twice in its life.</summary>
    public void ShowOfflineEarning()
    {
        offlineEarningRetry++;
        if (offlineEarningRetry >= offlineEarningMaxRetry)
        {
            return;
        }
        if (TarvoBit.areAdsInitialized)
        {
            uiController?.offlineEarningPopup?.Show();
        }
        else
        {
            Invoke(nameof(ShowOfflineEarning), offlineEarningRetryInterval);
        }
    }

    public void CameraSizeEventHandler(float value)
    {
        targetCameraSize = value;
        resizeCamera = mainCamera is not null && mainCamera.OrthographicSize != value;
    }

    protected override void Awake()
    {
        Time.VSyncCount = 0;
        Time.TargetFrameRate = FrameRate;
        StartupTrace.Step("FrameRate");

        Config.Init();
        StartupTrace.Step("Config");

        Gamification.treasureChest = treasureChest;
        Gamification.hammerCharge = hammerCharge;
        StartupTrace.Step("BonusObjects");

        Gamification.earningPerPiece[WalletItem.Wheat] = 5 * farmEarningMultiplier;
        Gamification.earningPerPiece[WalletItem.Clay] = 3 * farmEarningMultiplier;
        Gamification.earningPerPiece[WalletItem.Stone] = 16;
        StartupTrace.Step("EarningPerPiece");

        // The first template of a good wins, across map loads too.
        foreach (var prefab in resourcePrefabs)
        {
            if (prefab is not null)
            {
                Gamification.resourcePrefabLib.TryAdd(prefab.type, prefab);
            }
        }
        StartupTrace.Step("ResourcePrefabs");
    }

    protected override void Start()
    {
        Gamification.gameEvent.Subscribe(this, GameEventHandler);
        Gamification.cameraSizeEvent.Subscribe(this, CameraSizeEventHandler);
        StartupTrace.Step("Subscribe");

        CollectSections();
        StartupTrace.Step("Sections");

        mainCamera = Camera.Main;
        if (mainCamera is not null)
        {
            Config.defaultCameraSize = mainCamera.OrthographicSize;
        }
        StartupTrace.Step("Camera");

        Analytics.DesignEvent("GamePlayStarted");
        StartupTrace.Step("GamePlayStarted");
    }

    protected override void Update()
    {
        if (Time.TargetFrameRate != FrameRate)
        {
            Time.TargetFrameRate = FrameRate;
        }

        if (Gamification.willAutoSave && Time.Seconds - Gamification.lastSaveTime > Gamification.saveInterval
            && Time.WallSeconds - Gamification.lastSaveWallTime >= Gamification.saveWallInterval)
        {
            Gamification.SaveData();
        }

        if (resizeCamera && mainCamera is not null)
        {
            ZoomCamera(mainCamera);
        }

        if (Time.Seconds - Config.playTimeCheck >= Config.playTimeInterval)
        {
            Config.UpdatePlayTime();
            Config.playTimeCheck = Time.Seconds;
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Config.SaveOfflineEarningTime();
        }
        else if (Config.isOfflineEarningAvailable)
        {
            Invoke(nameof(ShowOfflineEarning), offlineEarningInitialShowDelay);
        }
        Notification.ApplicationFocus(hasFocus);
    }

    protected override void OnApplicationQuit() => QuitHandler();

    /// <summary>Runs when the application quits: the time away counts from now, and nothing is lost.</summary>
    internal static void QuitHandler()
    {
        Config.SaveOfflineEarningTime();
        Gamification.SaveData();
        Services.GameServices.Analytics.Flush();
    }

    private void CollectSections()
    {
        var byName = new SortedDictionary<string, Section>(StringComparer.Ordinal);
        foreach (var tagged in SceneObject.Scene!.FindObjectsWithTag(Tags.Section))
        {
            if (tagged.GetComponent<Section>() is { } section)
            {
                byName.TryAdd(tagged.Name, section);
            }
        }
        sections.Clear();
        sections.AddRange(byName.Values);
    }

    private void ZoomCamera(Camera camera)
    {
        if (camera.OrthographicSize == targetCameraSize)
        {
            resizeCamera = false;
            Log.Info($"Camera zoom reached {targetCameraSize}.");
            return;
        }
        var size = Smoothing.SmoothDamp(camera.OrthographicSize, targetCameraSize, ref camSizeVelocity, camSizeSmoothTime, Time.DeltaTime);
        // Float smoothing can stall a hair short of the target; land on it so that the zoom ends.
        if (MathF.Abs(size - targetCameraSize) < ZoomArrivalTolerance)
        {
            size = targetCameraSize;
            camSizeVelocity = 0f;
        }
        camera.OrthographicSize = size;
    }
}
