/*
 * Runs a building's income off a clock: while it is unlocked and not full, each frame turns the
 * time since productionStartTime into currentIncome. A character standing at it moves
 * currentIncome into collectedIncome, which the frame loop pays out coin by coin through the pick
 * event. Because income is worked out from the start time and not added up, collecting has to
 * restart that time and upgrading has to shift it. Labels and warning signs follow only when told,
 * so a change of income, level or state must be followed by the matching update methods.
 */
using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Interactables;

/// <summary>
/// A town building that, once unlocked, fills up with income on its own to the capacity of its level and may
/// house part of the town's population. The player collects by standing at it; every collected coin flies to
/// the wallet on its own frame. Tapping it offers the upgrade.
/// </summary>
public class StaticResource : Interactable
{
    public const string GoldAnimationState = "GoldAnimation";

    // The first house shows its hint for this long.
    private const float HouseInfoPopupDuration = 30f;

    // At the last level the upgrade arrow is gone and the full sign takes its place.
    private const float LastLevelWarningDrop = 0.8f;

    // Smaller collections are not worth an analytics event.
    private const int ResourceEventThreshold = 5;

    public StaticResourceType type;

    public StaticIncome income = new() { value = [], population = [] };

    public SceneObject? productionLabel;

    public TextLabel? productionTxt;

    public TextLabel? populationTxt;

    public SceneObject? upgradeLabel;

    /// <summary>Indexed by <see cref="WalletItem"/> value.</summary>
    public SceneObject?[] productionIcons = [];

    public SceneObject? earningWarning;

    public SceneObject? capacityWarning;

    public SceneObject? upgradeWarning;

    public SceneObject? houseInfoPopup;

    public PlatformAnimation? earningWarningAnimation;

    /// <summary>
    /// Coins ready to be collected. Filling only raises it; CollectIncome takes it back to 0.
    /// </summary>
    public int currentIncome;

    /// <summary>
    /// Coins collected but not yet sent off. Update empties this queue by one a frame, so 12 coins
    /// take 12 frames.
    /// </summary>
    public int collectedIncome;

    public float productionStartTime;

    public Vector3 capacityWarningDefaultPos;

    // The label is rewritten only when what it shows changes, so a filling building allocates no text per frame.
    private int shownIncome = -1;
    /// <summary>
    /// Starts at -1 like the shown income, a value that filling never produces, so the first
    /// refresh writes the text.
    /// </summary>
    private int shownCapacity = -1;

    /// <summary>
    /// Also true for a capacity of 0 without income, which keeps Update from filling. The level
    /// must be a valid index whenever there are capacities.
    /// </summary>
    public bool isCapacityFull => Capacities.Length > 0 && currentIncome == Capacities[data.level];

    /// <summary>
    /// A full building still passes, which UpdateCapacityWarning needs to show the full sign;
    /// Update therefore tests isCapacityFull as well.
    /// </summary>
    public bool canProduceIncome => data.state == ItemState.Unlocked && Capacities.Length > 0 && Capacities[data.level] >= currentIncome;

    public override bool isHabitable => Populations.Length > 0;

    public override int population => Populations.Length > 0 ? Populations[data.level] : 0;

    private int[] Capacities => income.value ?? [];

    private int[] Populations => income.population ?? [];

    protected override void Start()
    {
        base.Start();
        earningWarningAnimation = earningWarning?.GetComponent<PlatformAnimation>();
        ResetProductionTime();
        UpdatePopulationLabel();
        if (capacityWarning is not null)
        {
            // Taken before UpdateCapacityWarningPos can move the sign, since the drop is measured
            // from this position.
            capacityWarningDefaultPos = capacityWarning.Transform.LocalPosition;
        }
        UpdateCapacityWarning();
        UpdateCapacityWarningPos();
        // With the flag down, no unlock shows the hint, so the popup is removed for good and the
        // field cleared for the null checks elsewhere.
        if (type == StaticResourceType.House && !Config.shallCheckSettlementUpgradeWarning && houseInfoPopup is not null)
        {
            SceneObject.Destroy(houseInfoPopup);
            houseInfoPopup = null;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (canProduceIncome && !isCapacityFull)
        {
            var capacity = Capacities[data.level];
            // With a duration of 60 seconds and a capacity of 10, 30 seconds give 0.5 and so 5
            // coins. A duration of zero or less fills the building at once and avoids the
            // division.
            var filled = income.duration > 0f ? Math.Clamp((Time.Seconds - productionStartTime) / income.duration, 0f, 1f) : 1f;
            // Rounding of the start time after an upgrade must never take back a coin already produced.
            currentIncome = Math.Max(currentIncome, (int)MathF.Floor(filled * capacity));
            UpdateProductionLabel();
            // The outer branch is skipped from the next frame on, so the change to the full sign
            // has to happen in this one.
            if (isCapacityFull)
            {
                UpdateCapacityWarning();
            }
        }
        // Kept apart from the filling, so that queued coins go on flying when production stands
        // still.
        if (collectedIncome > 0)
        {
            var start = pickPoint is not null ? pickPoint.Position : Transform.Position;
            Gamification.pickEvent.Raise(income.currency, start, 1, 0f);
            collectedIncome--;
        }
    }

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        // Stay collects in any character state, while Arrive needs an idle character, so running
        // past the edge does not collect by itself.
        if (CanCharacterInteract(character)
            && (interaction == Interaction.Stay || (interaction == Interaction.Arrive && character.state == CharacterState.Idle)))
        {
            CollectIncome();
        }
        base.InteractionHandler(interaction, character, collider);
    }

    public override void TapHandler()
    {
        Gamification.upgradeEvent.Raise(this);
        if (type == StaticResourceType.House && upgradeWarning is { ActiveSelf: true })
        {
            upgradeWarning.SetActive(false);
        }
    }

    public override void DidCompleteUnlock()
    {
        if (isHabitable)
        {
            // Adds the whole population of the current level; Upgrade later adds only the
            // difference, so nobody is counted twice.
            Gamification.UpdatePopulation(population, false, false);
        }
        base.DidCompleteUnlock();
        ResetProductionTime();
        UpdateCapacityWarning();
        if (type == StaticResourceType.House && Config.shallCheckSettlementUpgradeWarning)
        {
            upgradeWarning?.SetActive(true);
            houseInfoPopup?.SetActive(true);
            Invoke(nameof(HideHouseInfoPopup), HouseInfoPopupDuration);
            // The flag is shared through Config, so once one house has shown the hint the next one
            // does not.
            Config.shallCheckSettlementUpgradeWarning = false;
            Preferences.SetInt(PreferenceKeys.SettlementUpgradeWarning, 1);
        }
    }

    public override void Upgrade(bool forFree)
    {
        if (!isUpgradable || (!forFree && !canAffordUpgrade))
        {
            return;
        }
        // Read before the base upgrade, because population depends on the level; a level going
        // from 4 to 7 people adds 3.
        var before = population;
        base.Upgrade(forFree);
        Gamification.UpdatePopulation(population - before, true, false);
        // With a duration of 60 seconds, 10 coins and a new capacity of 20, the start moves to 30
        // seconds ago, and Update again arrives at 10. A capacity of 0 is kept out of the
        // division; without coins the old start time stays.
        if (currentIncome > 0 && Capacities.Length > 0 && Capacities[data.level] > 0)
        {
            // Keep what was produced and go on filling at the new level's rate.
            productionStartTime = Time.Seconds - income.duration * (currentIncome / (float)Capacities[data.level]);
        }
        UpdatePopulationLabel();
        UpdateCapacityWarning();
        UpdateCapacityWarningPos();
        UpdateProductionLabel();
        Config.SendDesignEvent("Upgrade", interactableType, Name, forFree ? 1 : 0);
    }

    public virtual void UpdatePopulationLabel()
    {
        if (populationTxt is not null)
        {
            populationTxt.Text = population.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CollectIncome()
    {
        if (currentIncome <= 0)
        {
            return;
        }
        // Added and not assigned, so coins still queued from an earlier collection are kept.
        collectedIncome += currentIncome;
        currentIncome = 0;
        // Without a new start time the next Update would work out the same income again from the
        // old one.
        ResetProductionTime();
        if (collectedIncome >= ResourceEventThreshold)
        {
            Config.SendResourceEvent(income.currency, collectedIncome, interactableType, Name);
        }
        Gamification.collectionEvent.Raise(collectedIncome);
        UpdateCapacityWarning();
    }

    public void ResetProductionTime()
    {
        if (canProduceIncome)
        {
            productionStartTime = Time.Seconds;
        }
        UpdateProductionLabel();
    }

    public void UpdateProductionLabel()
    {
        // The text label is the switch for the whole method: without it the icon and the upgrade
        // arrow are left alone too.
        if (productionTxt is null)
        {
            return;
        }
        productionLabel?.SetActive(data.state == ItemState.Unlocked);
        var capacity = Capacities.Length > data.level ? Capacities[data.level] : 0;
        if (currentIncome != shownIncome || capacity != shownCapacity)
        {
            shownIncome = currentIncome;
            shownCapacity = capacity;
            productionTxt.Text = currentIncome.ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture);
        }
        var icon = (int)income.currency;
        if (icon >= 0 && icon < productionIcons.Length)
        {
            productionIcons[icon]?.SetActive(true);
        }
        upgradeLabel?.SetActive(isUpgradable);
    }

    public void UpdateCapacityWarning()
    {
        // A locked building, or one without capacities, keeps its signs as they are.
        if (!canProduceIncome)
        {
            return;
        }
        var full = isCapacityFull;
        capacityWarning?.SetActive(full);
        if (earningWarning is null)
        {
            return;
        }
        earningWarning.SetActive(!full);
        if (!full && earningWarningAnimation is not null)
        {
            // Each level adds a quarter to the speed, so level 0 plays at 1 and level 2 at 1.5.
            earningWarningAnimation.Speed = data.level * 0.25f + 1f;
            if (!earningWarningAnimation.IsPlayingClip(GoldAnimationState))
            {
                earningWarningAnimation.Play(GoldAnimationState);
            }
        }
    }

    public void UpdateCapacityWarningPos()
    {
        if (capacityWarning is not null && levels.Length == data.level + 1)
        {
            // Measured from the stored position and not the current one, so repeated calls do not
            // lower the sign further.
            capacityWarning.Transform.LocalPosition = capacityWarningDefaultPos - new Vector3(0f, LastLevelWarningDrop, 0f);
        }
    }

    public void HideHouseInfoPopup() => houseInfoPopup?.SetActive(false);
}
