using System.Globalization;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Core;

/// <summary>A map scene with a driver whose wired components write down every call they receive.</summary>
internal sealed class DriverScene
{
    /// <summary>
    /// Handed to every recorder when it is created; one built without it would write to a list of
    /// its own that no test reads.
    /// </summary>
    public List<string> Calls { get; } = [];

    public Engine Engine { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public RecordingCharacter Character { get; private set; } = null!;

    public CameraFollow Follow { get; private set; } = null!;

    /// <summary>
    /// Keyed by the section's object name; adding a second section under the same name replaces the
    /// first here, though both stay in the scene.
    /// </summary>
    public Dictionary<string, RecordingSection> Sections { get; } = [];

    /// <summary>
    /// The returned holder is filled in by Build while the scene loads. Use extra to add objects of
    /// the test's own, and sections to give each section a name and the level and population it
    /// requires.
    /// </summary>
    public static DriverScene Load(GameRuntime runtime, string name = "Map-01", Action<Scene, DriverScene>? extra = null, params (string Name, int Level, int Population)[] sections)
    {
        var built = new DriverScene();
        runtime.LoadScene(name, scene => built.Build(scene, sections, extra));
        return built;
    }

    private void Build(Scene scene, (string Name, int Level, int Population)[] sections, Action<Scene, DriverScene>? extra)
    {
        // The driver comes first, so its creation runs before that of every other object.
        var core = new SceneObject("GameCore", scene);
        Engine = new SceneObject("Engine", core.Transform).AddComponent(new Engine());
        // Runs when only the Engine exists: Character, Camera and Follow are still null here, and
        // objects added now come before them in the scene.
        extra?.Invoke(scene, this);
        Character = new SceneObject("Character", scene).AddComponent(new RecordingCharacter { Calls = Calls });
        Character.hammers = [new SceneObject("Hammer", Character.Transform), new SceneObject("ChargedHammer", Character.Transform)];
        // Index 0 is the plain hammer and stays active; the charged one at index 1 starts hidden.
        Character.hammers[1]!.SetActive(false);
        var ui = new SceneObject("Canvas", scene).AddComponent(new RecordingDisplay { Calls = Calls });
        // The windows become children of the display, so it has to exist first.
        ui.offlineEarningPopup = PopUp(ui, "OfflineEarning");
        ui.characterRankPopup = PopUp(ui, "Rank");
        ui.populationMilestonePopup = PopUp(ui, "Milestone");
        ui.barnInfoPopup = PopUp(ui, "BarnInfo");
        ui.characterUpgradePopup = PopUp(ui, "CharacterUpgrade");
        var rig = new SceneObject("CameraRig", scene);
        rig.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        Camera = rig.AddComponent(new Camera { OrthographicSize = 12f });
        // Needs the character created above, and the guide below needs this component in turn, so
        // the order of these steps matters.
        Follow = rig.AddComponent(new CameraFollow { characterTransform = Character.Transform, initialTransform = Character.Transform });
        var guide = new SceneObject("GameGuide", scene).AddComponent(new RecordingGuide { Calls = Calls, cameraFollow = Follow });
        foreach (var (sectionName, level, population) in sections)
        {
            AddSection(scene, sectionName, level, population);
        }
        // Wired last, once everything the driver refers to has been created.
        Engine.character = Character;
        Engine.uiController = ui;
        Engine.gameGuide = guide;
        Engine.treasureChest = new SceneObject("TreasureChest", scene);
        Engine.hammerCharge = new SceneObject("HammerCharge", scene);
    }

    /// <summary>
    /// Also usable from the extra callback, as it needs only the scene and the Calls list.
    /// </summary>
    public RecordingSection AddSection(Scene scene, string name, int level, int population)
    {
        var root = new SceneObject(name, scene) { Tag = Tags.Section };
        var section = root.AddComponent(new RecordingSection { Calls = Calls, unlockRequirement = new UnlockRequirement(level, population) });
        // Every section starts locked, the first one included; a test that needs an open section
        // must change the state itself.
        section.data.state = ItemState.Locked;
        // All the bridge objects are named Bridge, so the section's name is passed as Owner to
        // tell their calls apart.
        section.bridge = new SceneObject("Bridge", root.Transform).AddComponent(new RecordingBridge { Calls = Calls, Owner = name });
        Sections[name] = section;
        return section;
    }

    /// <summary>A closed window, as the display holds them until they are shown.</summary>
    private RecordingPopUp PopUp(UIController ui, string label)
    {
        var window = new SceneObject(label + "PopUp", ui.Transform);
        // Closed before the component is added, so the window is already inactive when the pop-up
        // is attached. The recorded Show does not open it either.
        window.SetActive(false);
        return window.AddComponent(new RecordingPopUp { Calls = Calls, Label = label });
    }

    /// <summary>
    /// The calls are written as text with their arguments, so a test compares strings and has to
    /// match this format exactly.
    /// </summary>
    internal sealed class RecordingCharacter : Character
    {
        public List<string> Calls { get; set; } = [];

        public override void HorseEventHandler(GameEventType eventType) => Calls.Add($"Character.HorseEventHandler({eventType})");

        public override void UpdateHandler(GameEventType eventType) => Calls.Add($"Character.UpdateHandler({eventType})");

        public override void DidUpdateRank() => Calls.Add("Character.DidUpdateRank");
    }

    internal sealed class RecordingDisplay : UIController
    {
        public List<string> Calls { get; set; } = [];

        // Only the driver's calls are recorded; the display's own first frame is left out.
        protected override void Start()
        {
        }

        public override void UpdatePopulationLabel() => Calls.Add("UI.UpdatePopulationLabel");

        public override void UpdateIconVisibilities() => Calls.Add("UI.UpdateIconVisibilities");

        public override void SwitchHorseHowTo(bool state) => Calls.Add($"UI.SwitchHorseHowTo({state})");

        /// <summary>
        /// The invariant culture keeps the decimal point, so a delay of 0.5 reads the same on a
        /// machine that writes 0,5.
        /// </summary>
        public override void AnimateReward(GameEventType eventType, float delay) =>
            Calls.Add($"UI.AnimateReward({eventType}, {delay.ToString(CultureInfo.InvariantCulture)})");
    }

    internal sealed class RecordingPopUp : PopUp
    {
        public List<string> Calls { get; set; } = [];

        public string Label { get; set; } = "";

        /// <summary>
        /// Adds the game time to one decimal, which lets a test check a delayed window, as in
        /// "Rank.Show at 1.5". The overload with an event type records no time.
        /// </summary>
        public override void Show() => Calls.Add($"{Label}.Show at {Time.Seconds.ToString("0.0", CultureInfo.InvariantCulture)}");

        public override void Show(GameEventType eventType) => Calls.Add($"{Label}.Show({eventType})");
    }

    internal sealed class RecordingGuide : GameGuide
    {
        public List<string> Calls { get; set; } = [];

        public override void ShowBridgeGuidance(string sectionName, int index) => Calls.Add($"Guide.ShowBridgeGuidance({sectionName}, {index})");

        public override void ForceSwitchIntroArrow(GameEventType eventType) => Calls.Add($"Guide.ForceSwitchIntroArrow({eventType})");
    }

    internal sealed class RecordingSection : Section
    {
        public List<string> Calls { get; set; } = [];

        /// <summary>
        /// Replaces the section's own start and leaves a trace of when it ran relative to the
        /// driver's calls.
        /// </summary>
        protected override void Start() => Calls.Add($"{Name}.Start");
    }

    internal sealed class RecordingBridge : Bridge
    {
        public List<string> Calls { get; set; } = [];

        public string Owner { get; set; } = "";

        /// <summary>
        /// The ground passed in is not recorded, so a test can see that the box was activated but
        /// not for which tile.
        /// </summary>
        public override void ActivateUnlockBox(Ground? forGround) => Calls.Add($"{Owner}.Bridge.ActivateUnlockBox");
    }
}
