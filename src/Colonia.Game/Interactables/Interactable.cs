using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>
/// The base of every usable object on the map: its saved record with level and lock state, the display objects
/// of each level, the unlock paid a little every frame while an allowed character stands still inside, the
/// upgrade to the next level, visibility on camera and a timed regeneration.
/// </summary>
public class Interactable : AnimationEventHandler
{
    public const string UnlockingCompleteEvent = "UnlockingComplete";

    // Spending starts this long after the character arrives, so walking through never pays.
    private const float UnlockArmDelay = 0.1f;

    // A due regeneration in view of the camera waits this long and is checked again.
    private const float RegeneratePostpone = 5f;

    public SectionItemData data = new();

    public InteractableLevel[] levels = [];

    public CharacterType[] acceptInterationFrom = [CharacterType.Main];

    public TextLabel? unlockCostLabel;

    public Transform? pickPoint;

    public Section? section;

    public BoxCollider? visibilityChecker;

    public float timeOutDuration;

    /// <summary>The collider tags whose trigger contacts the character hands to interactables.</summary>
    public static string[] tags = [Tags.Store, Tags.Farm, Tags.StaticResource];

    public float unlockStartTime;

    public int spendPerFrame;

    public float regenerateTime;

    public string interactableType = string.Empty;

    public WalletItem unlockCurrency => HasCostAt(data.level) ? data.unlockCosts[data.level].currency : WalletItem.Gold;

    public SceneObject? locked => CurrentLevel?.locked;

    public SceneObject? unlocking => CurrentLevel?.unlocking;

    public SceneObject? unlocked => CurrentLevel?.unlocked;

    public bool isVisibleOnCamera => data.state == ItemState.Unlocked && Utilities.IsVisibleOnCamera(visibilityChecker);

    public bool isUpgradable => data.state == ItemState.Unlocked && data.level < levels.Length - 1;

    public UnlockCost upgradeCost => data.unlockCosts[data.level + 1];

    public bool canAffordUpgrade => HasCostAt(data.level + 1) && Gamification.GetValue(upgradeCost.currency) >= upgradeCost.value;

    public virtual bool isActive
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public virtual bool isHabitable => false;

    public virtual int population => 0;

    /// <summary>The remaining cost of the current level, 0 when the record has no cost for it.</summary>
    protected int RemainingCost => HasCostAt(data.level) ? data.unlockCost : 0;

    private InteractableLevel? CurrentLevel => data.level >= 0 && data.level < levels.Length ? levels[data.level] : null;

    public override void AnimationEvent(string type)
    {
        if (type == UnlockingCompleteEvent)
        {
            DidCOmpleteUnlocking();
        }
    }

    protected override void Start()
    {
        interactableType = Utilities.GetInteractableType(this);
        section = Utilities.DetectSection(Transform);
        if (section is not null)
        {
            data = section.RegisterInteractable(this);
        }
        if (Utilities.DetectGround(Transform) is { } ground)
        {
            ground.RegisterInteractable(this);
            // The tile showed its objects on its own first frame, before this one had registered.
            if (ground.data.state != ItemState.Unlocked)
            {
                isActive = false;
            }
        }
        if (data.state != ItemState.Locked && levels.Length > 0)
        {
            levels[0].locked?.SetActive(false);
        }
        InitialUpdate();
        if (data.state == ItemState.Locked)
        {
            spendPerFrame = (int)MathF.Ceiling(RemainingCost / (float)Gamification.unlockFrameCount);
        }
    }

    public virtual void DidCompleteUnlock()
    {
        data.state = ItemState.Unlocked;
        GameSounds.Play(SceneObject.Tag == Tags.StaticResource ? GameSounds.BuildingRise : GameSounds.Unlock);
        Gamification.SaveData();
        locked?.SetActive(false);
        unlocking?.SetActive(true);
        FindGuide()?.UnlockHandler(interactableType);
        Config.SendDesignEvent("Unlock", interactableType, Name, 0);
    }

    public virtual void DidCOmpleteUnlocking()
    {
        unlocking?.SetActive(false);
        UpdateUnlockObjects();
        Gamification.gameEvent.Raise(GameEventType.ShowInsterstitial);
    }

    public virtual void Upgrade(bool forFree)
    {
        if (!isUpgradable || (!forFree && !canAffordUpgrade))
        {
            return;
        }
        unlocked?.SetActive(false);
        if (!forFree)
        {
            var cost = upgradeCost;
            Gamification.UpdateValue(cost.currency, -cost.value, false);
        }
        data.level++;
        GameSounds.Play(GameSounds.BuildingRise);
        unlocking?.SetActive(true);
    }

    public virtual void UpdateUnlockObjects()
    {
        locked?.SetActive(data.state == ItemState.Locked);
        unlocked?.SetActive(data.state == ItemState.Unlocked);
        UpdateLabels();
    }

    public virtual void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        if (!CanCharacterInteract(character))
        {
            return;
        }
        switch (interaction)
        {
            case Interaction.Arrive:
                if (data.state == ItemState.Locked)
                {
                    unlockStartTime = Time.Seconds + UnlockArmDelay;
                    NeedsUpdate = true;
                }
                if (Config.isIntroArrowVisible)
                {
                    Gamification.gameEvent.Raise(GameEventType.ForceHideIntroArrow);
                }
                break;
            case Interaction.Stay:
                if (data.state != ItemState.Unlocked)
                {
                    // Where an unlock box that takes gold lies over a building, the box has it; a farm or a store keeps it.
                    var yieldsToBox = character.isPayingUnlockBox && !Character.IsWorkSpot(this);
                    data.state = character.state == CharacterState.Idle && !yieldsToBox ? ItemState.Unlocking : ItemState.Locked;
                }
                break;
            case Interaction.Leave:
                if (data.state == ItemState.Unlocking)
                {
                    data.state = ItemState.Locked;
                    unlockStartTime = 0f;
                }
                if (Config.isIntroArrowVisible)
                {
                    Gamification.gameEvent.Raise(GameEventType.ForceShowIntroArrow);
                }
                break;
        }
    }

    public virtual void TapHandler()
    {
    }

    public virtual void UpdateLabels()
    {
        if (data.state is not (ItemState.Locked or ItemState.Unlocking))
        {
            return;
        }
        if (unlockCostLabel is null)
        {
            Log.Warning($"'{Name}' is locked but has no cost label to show its price.");
            return;
        }
        unlockCostLabel.Text = NumberTexts.Of(RemainingCost);
    }

    public virtual void Regenerate() => regenerateTime = 0f;

    protected override void Update()
    {
        var now = Time.Seconds;
        if (data.state == ItemState.Unlocking && unlockStartTime > 0f && now > unlockStartTime)
        {
            if (HasCostAt(data.level) && Gamification.UnlockAction(data, unlockCurrency, spendPerFrame))
            {
                UpdateLabels();
            }
            if (RemainingCost == 0)
            {
                DidCompleteUnlock();
            }
        }
        else if (regenerateTime > 0f && now >= regenerateTime)
        {
            if (isVisibleOnCamera)
            {
                regenerateTime += RegeneratePostpone;
            }
            else
            {
                Regenerate();
            }
        }
    }

    /// <summary>Brings a saved unlock that was under way back to locked and refreshes the display objects.</summary>
    public void InitialUpdate()
    {
        if (data.state == ItemState.Unlocking)
        {
            data.state = ItemState.Locked;
        }
        UpdateUnlockObjects();
    }

    public bool CanCharacterInteract(Character character) => Array.IndexOf(acceptInterationFrom, character.type) >= 0;

    private bool HasCostAt(int level) => level >= 0 && level < data.unlockCosts.Length;

    private GameGuide? FindGuide() => SceneObject.Scene?.Find("GameCore/Engine")?.GetComponent<Engine>()?.gameGuide;
}
