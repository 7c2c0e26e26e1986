/*
 * Gives the interactable tests a small running game and keeps lists of the events they check.
 * Create it, call Load with a callback that adds the objects under test through Tile and Objects,
 * then step the Host and read the lists. The scene properties are null until Load has run. Dispose
 * ends the game, whose channels and wallet are static and shared between tests.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Hosting;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Interactables;

/// <summary>
/// A fresh game with one small scene: the driver with a guide that notes its calls, a section with tiles on the
/// ground layer, a player character, and a camera looking at the origin. Records what the channels carry.
/// </summary>
internal sealed class PlayField : IDisposable
{
    public const string SectionName = "Section-01";

    private readonly TestGame game = new();

    /// <summary>
    /// The field initialiser has already started the game when this runs, so Config is set up on
    /// top of a fresh game.
    /// </summary>
    public PlayField() => Config.Init();

    public HeadlessHost Host => game.Host;

    public TestGame Game => game;

    public Scene Scene { get; private set; } = null!;

    public Engine Engine { get; private set; } = null!;

    public Section Section { get; private set; } = null!;

    public Character Player { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public List<string> GuideCalls { get; } = [];

    public List<(WalletItem Item, Vector3 Position, int Earning, float Delay)> Picks { get; } = [];

    public List<GameEventType> GameEvents { get; } = [];

    public List<(WalletItem Item, Vector3 Position, bool Selling)> Trades { get; } = [];

    public List<(WalletItem Item, Vector3 Position, int Amount)> AnimatedTrades { get; } = [];

    public List<int> Collections { get; } = [];

    public IEnumerable<string> EventIds => game.EventIds;

    /// <summary>Builds the scene; <paramref name="build"/> adds the objects under test.</summary>
    public void Load(Action<PlayField> build)
    {
        // The scene bears a shipped map's name, which turns up as the first part of the event ids
        // the tests expect, as in "Map-01:Trade:...".
        game.Runtime.LoadScene("Map-01", scene =>
        {
            Scene = scene;
            var core = new SceneObject("GameCore", scene);
            Engine = new SceneObject("Engine", core.Transform).AddComponent(new Engine());
            // The guide writes into this fixture's own list, so its calls can be read from
            // GuideCalls without reaching for the guide.
            Engine.gameGuide = new SceneObject("GameGuide", scene).AddComponent(new NotingGuide { Calls = GuideCalls });
            var root = new SceneObject(SectionName, scene) { Tag = Tags.Section };
            Section = root.AddComponent(new Section());
            Section.data.state = ItemState.Unlocked;
            // Tile and Objects look up these two containers by name, so "Grounds" and "Objects"
            // must keep their names and exist before the callback runs.
            Section.groundContainer = new SceneObject("Grounds", root.Transform).Transform;
            _ = new SceneObject("Objects", root.Transform);
            Player = new SceneObject("Player", scene).AddComponent(new Character { type = CharacterType.Main });
            var rig = new SceneObject("CameraRig", scene);
            rig.Transform.Position = new Vector3(0f, 0f, -10f);
            Camera = rig.AddComponent(new Camera { OrthographicSize = 12f });
            // Comes last so that the callback finds the engine, section, player and camera in
            // place.
            build(this);
        });
        // The recorders subscribe after the scene is loaded, so what is raised while it is being
        // built isn't in the lists.
        Gamification.pickEvent.Subscribe(null, (item, position, earning, delay) => Picks.Add((item, position, earning, delay)));
        Gamification.gameEvent.Subscribe(null, GameEvents.Add);
        Gamification.tradeEvent.Subscribe(null, (item, position, selling) => Trades.Add((item, position, selling)));
        Gamification.animatedTradeEvent.Subscribe(null, (item, position, amount) => AnimatedTrades.Add((item, position, amount)));
        Gamification.collectionEvent.Subscribe(null, Collections.Add);
    }

    /// <summary>
    /// Searches the section on each call, so it works inside the Load callback but not before Load.
    /// </summary>
    public Transform Objects => Section.Transform.Find("Objects")!;

    /// <summary>A 6 × 6 tile centred on cell (i, j), on the ground layer, with its record and a price.</summary>
    public Ground Tile(int i, int j, ItemState state = ItemState.Unlocked)
    {
        var tile = new SceneObject($"Ground-{i}-{j}", Section.Transform.Find("Grounds")!) { Tag = Tags.Ground, Layer = Layers.Ground };
        // Tiles lie edge to edge, 6 units apart: cell (1, 0) has its middle at x = 6 and reaches
        // from 3 to 9.
        tile.Transform.LocalPosition = new Vector3(6f * i, 0f, 6f * j);
        var box = tile.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 1f, 6f);
        // Half the box's height down, which puts its top face at y = 0, level with the objects
        // standing on it.
        box.Center = new Vector3(0f, -0.5f, 0f);
        var ground = tile.AddComponent(new Ground());
        ground.data.state = state;
        // The price is there whatever the state, so a test can ask for a locked tile and pay for
        // it at once.
        ground.data.unlockCosts = [new UnlockCost(WalletItem.Gold, 40)];
        return ground;
    }

    /// <summary>Looks far away from everything, or back at the origin.</summary>
    public void LookAway(bool away) => Camera.Transform.Position = away ? new Vector3(500f, 0f, -10f) : new Vector3(0f, 0f, -10f);

    public void Dispose() => game.Dispose();

    private sealed class NotingGuide : GameGuide
    {
        public List<string> Calls { get; set; } = [];

        /// <summary>
        /// Doesn't call the base method, so an unlock is only noted and the guide's own reaction
        /// stays out of the test.
        /// </summary>
        public override void UnlockHandler(string type) => Calls.Add(type);
    }
}
