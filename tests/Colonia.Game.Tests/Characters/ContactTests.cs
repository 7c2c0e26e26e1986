/*
 * Puts the player or a worker in contact with tagged objects (farms, plots, a horse, bonus
 * objects, unlock boxes, the sea) and checks what changes. Each test builds a scene whose callback
 * places the objects, calls Touch and sometimes Leave on them, then reads the character, the
 * movement and the static Gamification members. The recording doubles list the calls a farm or
 * horse received, in order, so the tests can check sequence as well as effect. Popups and wallet
 * changes are read from two lists that the constructor subscribes to the Gamification events.
 */
using System.Numerics;
using Colonia.Game.Content.Characters;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Characters;

/// <summary>
/// The tests read and write static Gamification and Config members. Classes in one xUnit collection
/// do not run in parallel, so they cannot disturb each other's values.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ContactTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row starts
    /// with its own scene and empty event lists.
    /// </summary>
    private readonly CharacterScene scene = new();
    private readonly List<GameEventType> events = [];
    private readonly List<WalletItem> walletEvents = [];

    public ContactTests()
    {
        // Field initialisers run before the constructor body, so the scene object already exists
        // when the lists subscribe, while Build, which each test calls later, is still recorded.
        Gamification.gameEvent.Subscribe(null, events.Add);
        Gamification.walletEvent.Subscribe(null, walletEvents.Add);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Harvesting is the only entry in states, so a worked and unlocked farm must put the character
    /// in Harvesting. Any other state in a result means the farm did not hand out its step.
    /// </summary>
    private RecordingFarm Farm(Scene s, bool hasWorker, ItemState state)
    {
        var farm = CharacterScene.Trigger(s, "Farm", Tags.Farm, Layers.Trigger).AddComponent<RecordingFarm>();
        farm.data.hasWorker = hasWorker;
        farm.data.state = state;
        farm.states = [CharacterState.Harvesting];
        return farm;
    }

    /// <summary>
    /// The player works a farm that has no worker, and a worker works one that has. The Locked row
    /// separates the two effects of a contact: the state becomes Idle, yet the character still
    /// slows to 2 and canUnlockGround still turns false.
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Main, false, ItemState.Unlocked, CharacterState.Harvesting, true)]
    [InlineData(CharacterType.Main, false, ItemState.Locked, CharacterState.Idle, true)]
    [InlineData(CharacterType.Main, true, ItemState.Unlocked, CharacterState.Shoveling, false)]
    [InlineData(CharacterType.Worker, true, ItemState.Unlocked, CharacterState.Harvesting, true)]
    [InlineData(CharacterType.Worker, false, ItemState.Unlocked, CharacterState.Shoveling, false)]
    public void AFarm_IsWorkedByThePlayerWithoutWorker_OrByTheWorkerItBelongsTo(CharacterType type, bool hasWorker, ItemState farmState, CharacterState expected, bool works)
    {
        RecordingFarm farm = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s => farm = Farm(s, hasWorker, farmState));
        scene.Character.type = type;
        // Starting in Shoveling tells a refused contact, which leaves the state alone, from a
        // locked farm, which sets Idle.
        scene.Character.state = CharacterState.Shoveling;

        scene.Touch(farm.SceneObject);

        Assert.Equal(expected, scene.Character.state);
        Assert.Equal(works ? 2f : 5f, scene.Movement.velocity);
        Assert.Equal(!works, Gamification.canUnlockGround);
        // Arrive is recorded in the refused rows too: the worker rule limits the effect on the
        // character, not the notice to the farm.
        Assert.Equal("Arrive", farm.Calls[0]);

        // The frames in between let the farm record Stay before the contact ends. Leaving must
        // then reset state, speed and flag in every row, including the refused ones that were
        // still Shoveling.
        scene.Game.Host.StepFrames(3);
        scene.Leave(farm.SceneObject);

        Assert.Equal(CharacterState.Idle, scene.Character.state);
        Assert.Equal(5f, scene.Movement.velocity);
        Assert.True(Gamification.canUnlockGround);
        Assert.Equal("Leave", farm.Calls[^1]);
        Assert.Contains("Stay", farm.Calls);
        Assert.Empty(scene.Character.activeInteractables);
    }

    [Theory]
    [InlineData(CharacterType.Main, false, true)]
    [InlineData(CharacterType.Main, true, false)]
    [InlineData(CharacterType.Worker, true, true)]
    [InlineData(CharacterType.Worker, false, false)]
    public void AFarmPlot_IsHandedToItsFarm_AndSetsTheWorkStep_UnderTheSameWorkerRule(CharacterType type, bool hasWorker, bool works)
    {
        RecordingFarm farm = null!;
        SceneObject piece = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s =>
        {
            // The farm object is made without a trigger, and its component sits three levels above
            // the plot, so a recorded call can only have come by way of the plot.
            farm = new SceneObject("Farm", s).AddComponent<RecordingFarm>();
            farm.data.hasWorker = hasWorker;
            farm.states = [CharacterState.Digging];
            var look = new SceneObject("Look", farm.Transform);
            var pieces = new SceneObject("Pieces", look.Transform);
            piece = CharacterScene.Trigger(s, "Piece-3", Tags.FarmPiece, Layers.Trigger);
            piece.Transform.SetParent(pieces.Transform, true);
        });
        scene.Character.type = type;

        scene.Touch(piece);

        Assert.Equal(works ? CharacterState.Digging : CharacterState.Idle, scene.Character.state);
        // A refused plot contact leaves the call list empty, unlike direct contact with a farm,
        // where Arrive is recorded whatever the worker rule says.
        Assert.Equal(works ? ["Piece-3:Arrive"] : [], farm.Calls);
    }

    [Fact]
    public void StandingOnAPlot_WorksItThroughEveryStep_WithoutSteppingOffAndOnAgain()
    {
        FarmResource farm = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s =>
        {
            var record = LevelLooks.Record(ItemState.Unlocked, []);
            // The real prefab runs here instead of a recording double, with three work steps that
            // must follow one another while the character stays put.
            var design = new FarmDesign(WalletItem.Wheat, [CharacterState.Seeding, CharacterState.Watering, CharacterState.Harvesting], 1, 1, 10f, record);
            farm = FarmPrefab.Build(new SceneObject("Objects", s).Transform, "Farm-240310120000000-FarmResource", Vector3.Zero, 0f, design);
        });
        var plot = farm.farmPieceObjects.Single();
        // The trigger has to be as wide as the drawn plot, so that standing on the visible plot
        // counts as contact.
        Assert.Equal(plot.GetComponent<ShapeRenderer>()!.Size.X, plot.GetComponent<BoxCollider>()!.Size.X);

        scene.Game.Host.StepSeconds(1f);

        Assert.True(farm.isTimeOutActive, $"the farm stopped at {farm.currentState}");
        // Height is left out of the comparison; only horizontal movement would mean that the
        // character had stepped off the plot.
        Assert.Equal(Vector3.Zero, scene.Position with { Y = 0f });
    }

    // The come-off hint and the guide's "Horse" need the scene driver: they are played on the shipped map.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Mounting_ShowsTheHorseHowToOnceTheBarnIsKnown(bool barnDone, bool horseDone, bool popup)
    {
        RecordingHorse horse = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s => horse = CharacterScene.Trigger(s, "Horse", Tags.Horse, Layers.Trigger).AddComponent<RecordingHorse>());
        // The popup needs the barn entry in the library and no "Horse" entry. With both present
        // the how-to counts as already shown, and with neither it is held back.
        Config.gameGuideLib = [.. barnDone ? new[] { "马厩Store" } : [], .. horseDone ? new[] { "Horse" } : []];

        scene.Touch(horse.SceneObject);

        Assert.Equal(popup, events.Contains(GameEventType.ShowHorseInfoPopup));
    }

    [Fact]
    public void Riding_AFarmGetsOnlyItsInteractableContact_AndAHorseIsMountedAndLeft()
    {
        RecordingFarm farm = null!;
        RecordingHorse horse = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s =>
        {
            farm = Farm(s, hasWorker: false, ItemState.Unlocked);
            horse = CharacterScene.Trigger(s, "Horse", Tags.Horse, Layers.Trigger).AddComponent<RecordingHorse>();
        });

        scene.Touch(horse.SceneObject);

        Assert.Equal(CharacterState.RidingIdle, scene.Character.state);
        Assert.Same(scene.Character.Transform, horse.Transform.Parent);
        Assert.Equal(Vector3.Zero, horse.Transform.LocalPosition);
        // Mounting makes the mover taller and raises its centre; coming off must bring back
        // CharacterPrefab.MoverHeight, which is checked further down.
        Assert.Equal(2.86f, scene.Parts.Mover.Height);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), scene.Parts.Mover.Center);
        Assert.Equal(1, Gamification.GetValue(WalletItem.Horse));
        // The Horse amount becomes 1 without a wallet event, so code listening to walletEvent is
        // not told about mounting.
        Assert.DoesNotContain(WalletItem.Horse, walletEvents);
        // Sitting on a horse is not enough for isOnHorse; it turns true only after the push below
        // sets the horse running.
        Assert.False(Gamification.isOnHorse);
        Assert.Contains(scene.Game.EventIds, id => id.Contains("HorseRide", StringComparison.Ordinal));

        // The same farm would slow a walking player to 2 and start Harvesting. A rider keeps state
        // and speed, though the farm still records Arrive.
        scene.Touch(farm.SceneObject);
        Assert.Equal(CharacterState.RidingIdle, scene.Character.state);
        Assert.Equal(5f, scene.Movement.velocity);
        Assert.Equal(["Arrive"], farm.Calls.Take(1));

        scene.Push(1f, 0f, 2);
        Assert.Equal(CharacterState.Riding, scene.Character.state);
        Assert.True(Gamification.isOnHorse);
        scene.Push(0f, 0f, 1);
        Assert.Equal(CharacterState.RidingIdle, scene.Character.state);
        Assert.Equal(["Run", "Stop"], horse.Calls);

        // Delivery also dismounts, and the order matters: ComeOff is recorded before WasDelivered.
        scene.Character.HorseEventHandler(GameEventType.HorseDelivery);

        Assert.Equal(CharacterState.Idle, scene.Character.state);
        Assert.Equal(CharacterPrefab.MoverHeight, scene.Parts.Mover.Height);
        Assert.Equal(["Run", "Stop", "ComeOff", "WasDelivered"], horse.Calls);
        Assert.Null(scene.Character.currentHorse);
        // With currentHorse already null, a further come-off event must reach no horse, so the
        // count stays at the four calls made so far.
        scene.Character.HorseEventHandler(GameEventType.HorseComeOff);
        Assert.Equal(4, horse.Calls.Count);
    }

    [Theory]
    [InlineData(Tags.HammerCharge, GameEventType.ShowHammerChargePopup)]
    [InlineData(Tags.TreasureChest, GameEventType.ShowTreasureChestPopup)]
    public void ABonusObject_RaisesItsPopup_AndIsSwitchedOff(string tag, GameEventType popup)
    {
        SceneObject bonus = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s => bonus = CharacterScene.Trigger(s, tag, tag, Layers.Trigger));
        // A value other than zero is needed here, or the later check for 0 would pass even if the
        // contact reset nothing.
        Gamification.bonusCollectExpireTime = 99f;

        scene.Touch(bonus);

        Assert.Contains(popup, events);
        Assert.False(bonus.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0f, Gamification.bonusCollectExpireTime);
        // The next bonus is due one bonusInterval after the contact; the tolerance covers the time
        // that passes before the check.
        Assert.Equal(Platform.Runtime.Time.Seconds + Gamification.bonusInterval, Gamification.bonusShowTime, 0.05f);
    }

    [Fact]
    public void AnUnlockBox_StartsPayingOnEntry_AndStopsOnLeaving_OnlyWhenItsTileIsKnown()
    {
        scene.Build(Vector3.Zero, [(0, 0, ItemState.Unlocked), (1, 0, ItemState.Unlocked), (0, 1, ItemState.Locked), (0, -1, ItemState.Locked)]);
        var known = scene[0, 1];
        var unknown = scene[0, -1];
        // Only this tile is registered under its box. The other box is touched in the same way, so
        // the lookup alone decides which tile starts Unlocking.
        Gamification.groundUnlockerLib[known.unlockBox!] = known;
        // Detaching the boxes and moving them 500 units away keeps them clear of the character's
        // start, so contact comes from Touch and not from standing nearby.
        foreach (var box in new[] { known.unlockBox!, unknown.unlockBox! })
        {
            box.SetActive(true);
            box.Transform.SetParent(null, true);
            box.Transform.Position = new Vector3(500f, 0f, 0f);
        }

        scene.Touch(known.unlockBox!);
        scene.Touch(unknown.unlockBox!);
        Assert.Equal(ItemState.Unlocking, known.data.state);
        Assert.Equal(ItemState.Locked, unknown.data.state);

        scene.Leave(known.unlockBox!);
        Assert.Equal(ItemState.Locked, known.data.state);
    }

    // The dock's trip needs the scene driver: it is played on the shipped map.
    [Fact]
    public void TheSea_ReloadsTheMap()
    {
        SceneObject sea = null!;
        scene.Build(Vector3.Zero, CharacterScene.OpenSquare(), s => sea = CharacterScene.Trigger(s, "Sea", Tags.Sea, 0));

        scene.Touch(sea);

        // The reload is observed through the log, where a line must name the map.
        Assert.Contains(scene.Game.LogLines, line => line.Contains("Map-01", StringComparison.Ordinal));
    }
}
