using System.Globalization;
using Colonia.Game.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>
/// The tile that opens a section. It can only be bought once the section's level and population requirement
/// is met, and shows its sign until then; it is built plank by plank as it is paid, and on completion it
/// opens the section and raises the player's rank.
/// </summary>
public class Bridge : Ground
{
    public const string UnlockingCompleteEvent = "UnlockingComplete";

    private const float RankDelay = 0.5f;
    private const long PulseMilliseconds = 5;
    private const int PulseAmplitude = 10;

    public UnlockCost unlockCost;

    public SceneObject? requirements;

    public TextLabel? requirementPopulationTxt;

    public TextLabel? requirementLevelTxt;

    public SceneObject? locked;

    public SceneObject? unlocking;

    public SceneObject? unlocked;

    public SceneObject? spendingStatesContainer;

    public SceneObject?[] spendingStates = [];

    /// <summary>The paid share of the full price, 0 to 1.</summary>
    public float unlockProgress => 1f - data.unlockCost / (float)unlockCost.value;

    /// <summary>How many progress pieces the paid share shows, rounded up.</summary>
    public int visibleStateCount => (int)MathF.Ceiling(unlockProgress * spendingStates.Length);

    private bool isSectionUnlockable => section is not null && section.isUnlockable;

    protected override string UnlockSound => GameSounds.BridgeBuilt;

    protected override void Start()
    {
        if (data.unlockCosts.Length == 0)
        {
            data.unlockCosts = [unlockCost];
        }
        base.Start();
        if (data.state == ItemState.Unlocked)
        {
            locked?.SetActive(false);
            unlocked?.SetActive(true);
        }
        else if (data.state == ItemState.Locked)
        {
            spendingStatesContainer?.SetActive(true);
            var visible = Math.Min(visibleStateCount, spendingStates.Length);
            for (var i = 0; i < visible; i++)
            {
                spendingStates[i]?.SetActive(true);
            }
        }
        if (section is not null)
        {
            section.bridge = this;
        }
        if (data.state != ItemState.Unlocked)
        {
            ActivateUnlockBox(this);
        }
    }

    public override void AnimationEvent(string type)
    {
        if (type != UnlockingCompleteEvent)
        {
            return;
        }
        unlocking?.SetActive(false);
        unlocked?.SetActive(true);
        Invoke(nameof(DidUpdateRank), RankDelay);
    }

    /// <summary>Until the section's requirement is met the sign stands in place of the box, which then comes towards <paramref name="forGround"/>.</summary>
    public override void ActivateUnlockBox(Ground? forGround)
    {
        if (data.state != ItemState.Unlocked && !isSectionUnlockable)
        {
            var requirement = section?.unlockRequirement ?? default;
            if (requirementPopulationTxt is not null)
            {
                requirementPopulationTxt.SceneObject.SetActive(requirement.population > 0);
                requirementPopulationTxt.Text = requirement.population.ToString(CultureInfo.InvariantCulture);
            }
            if (requirementLevelTxt is not null)
            {
                requirementLevelTxt.SceneObject.SetActive(requirement.level > 0);
                LocalText.Show(requirementLevelTxt, TextKeys.BridgeLevel, requirement.level);
            }
            requirements?.SetActive(true);
            unlockBox?.SetActive(false);
        }
        else
        {
            requirements?.SetActive(false);
            // Moved towards the character's tile like any tile's box: a locked bridge cannot be walked on.
            base.ActivateUnlockBox(forGround);
        }
        UpdateGroundUnlockerLib();
    }

    /// <summary>A bridge of an unlockable section keeps its box when the character walks away.</summary>
    public override void DeactivateUnlockBox()
    {
        base.DeactivateUnlockBox();
        var unlockable = isSectionUnlockable;
        unlockBox?.SetActive(unlockable);
        requirements?.SetActive(data.state != ItemState.Unlocked && !unlockable);
    }

    public override void Unlock()
    {
        if (isSectionUnlockable)
        {
            base.Unlock();
        }
    }

    /// <summary>Lays the plank of the paid share and buzzes, on every paying frame.</summary>
    public override void UpdateLabel()
    {
        base.UpdateLabel();
        var count = visibleStateCount;
        if (count > 0 && count <= spendingStates.Length)
        {
            spendingStates[count - 1]?.SetActive(true);
            Utilities.Vibrate(PulseMilliseconds, PulseAmplitude);
        }
    }

    public override void DidCompleteUnlock()
    {
        // The section opens before the tile's completion saves, so the save on disk never has a built bridge
        // in front of a locked section.
        if (section is not null && Gamification.gameData.sections.TryGetValue(section.data.ID, out var record))
        {
            record.state = ItemState.Unlocked;
        }
        base.DidCompleteUnlock();
        section?.colosseum?.InvokeEvent(ColosseumEventType.Reachable);
        locked?.SetActive(false);
        spendingStatesContainer?.SetActive(false);
        unlocking?.SetActive(true);
        Config.SendDesignEvent("Unlock", "Bridge", Name, 0);
    }

    public void DidUpdateRank() => Gamification.gameEvent.Raise(GameEventType.DidUpdateRank);
}
