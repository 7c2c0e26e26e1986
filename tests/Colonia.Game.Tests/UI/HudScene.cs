using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.UI;

/// <summary>
/// A map scene with the driver, a character that stands still, a camera looking along +z (world x and y map
/// straight onto the screen) and the HUD as the game builds it.
/// </summary>
internal sealed class HudScene
{
    public const float FrameTime = 1f / 60f;

    private HudScene(TestGame game) => Game = game;

    public TestGame Game { get; }

    public Engine Engine { get; private set; } = null!;

    public StandingCharacter Character { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public UIController UI { get; private set; } = null!;

    public GameRuntime Runtime => Game.Runtime;

    public static HudScene Load(TestGame game, Action<Scene, HudScene>? extra = null, string name = "Map-01")
    {
        var built = new HudScene(game);
        game.Runtime.LoadScene(name, scene => built.Build(scene, extra));
        return built;
    }

    /// <summary>The first frames, until the dark screen of the map start has faded away.</summary>
    public void Begin() => Game.Host.StepSeconds(HudTransitions.FadeInLength + 0.1f);

    public Vector2 ScreenCentreOf(string path) => Find<RectTransform>(path).GetScreenRect().Center;

    public T Find<T>(string path) where T : class =>
        UI.SceneObject.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"The HUD has no {typeof(T).Name} at '{path}'.");

    /// <summary>Presses at <paramref name="from"/>, releases at <paramref name="to"/> on the next frame.</summary>
    public void Touch(Vector2 from, Vector2 to)
    {
        Runtime.Input.PressPointer(from);
        Runtime.Step(FrameTime);
        Runtime.Input.ReleasePointer(to);
        Runtime.Step(FrameTime);
    }

    public void Click(string path)
    {
        var point = ScreenCentreOf(path);
        Touch(point, point);
    }

    /// <summary>A building that opens its upgrade on a tap, its box wide enough to lie under every point of the screen.</summary>
    public static TappableBuilding AddBuilding(Scene scene, float size = 40f)
    {
        var obj = new SceneObject("StaticResource-1-House", scene) { Tag = Tags.StaticResource, Layer = Layers.Store };
        obj.AddComponent(new BoxCollider { Size = new Vector3(size, size, 1f) });
        return obj.AddComponent<TappableBuilding>();
    }

    private void Build(Scene scene, Action<Scene, HudScene>? extra)
    {
        var core = new SceneObject("GameCore", scene);
        Engine = new SceneObject("Engine", core.Transform).AddComponent(new Engine());
        Character = new SceneObject("Character", scene).AddComponent<StandingCharacter>();
        var rig = new SceneObject("CameraRig", scene);
        rig.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = rig.AddComponent(new Camera { OrthographicSize = 5f });
        Engine.character = Character;
        Engine.treasureChest = new SceneObject("TreasureChest", scene);
        Engine.hammerCharge = new SceneObject("HammerCharge", scene);
        extra?.Invoke(scene, this);
        UI = HudPrefab.Build(scene, Engine);
        Engine.uiController = UI;
    }

    internal sealed class StandingCharacter : Character
    {
        public List<GameEventType> HorseEvents { get; } = [];

        public override void HorseEventHandler(GameEventType eventType) => HorseEvents.Add(eventType);

        protected override void Start()
        {
        }

        protected override void FixedUpdate()
        {
        }

        protected override void Update()
        {
        }
    }

    internal sealed class TappableBuilding : Interactable
    {
        public int Taps { get; private set; }

        public override void TapHandler() => Taps++;
    }
}
