using System.Globalization;
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>
/// A monument paid one unit a frame: its columns rise one by one, and the stages of the column under construction
/// show how far it is. The colosseum reports its progress to the display; every monument zooms the camera out
/// while the player stands at it.
/// </summary>
public class StructureResource : StaticResource
{
    public const float ZoomedCameraSize = 16f;

    private const float CameraTargetSmoothFactor = 0.5f;

    /// <summary>The whole cost of the monument.</summary>
    public UnlockCost unlockCost;

    public SceneObject? columnContainer;

    /// <summary>In building order.</summary>
    public SceneObject?[] columns = [];

    public SceneObject? spendingStatesContainer;

    /// <summary>The stages of the column under construction.</summary>
    public SceneObject?[] spendingStates = [];

    public Transform? cameraTargetPoint;

    public static readonly Color transparentWhite = new(1f, 1f, 1f, 0.5f);

    public int totalUnlockCost => unlockCost.value;

    public int spentValue => unlockCost.value - Remaining;

    public int regularCostPerColumn => columns.Length == 0 ? unlockCost.value : (int)MathF.Ceiling(unlockCost.value / (float)columns.Length);

    public int visibleColumCount
    {
        get
        {
            if (Remaining == 0)
            {
                return columns.Length;
            }
            var regular = regularCostPerColumn;
            return regular > 0 ? spentValue / regular : 0;
        }
    }

    /// <summary>How far the column under construction is, 0 to 1.</summary>
    public float unlockProgress
    {
        get
        {
            var (within, cost) = ColumnUnderConstruction();
            return cost > 0 ? within / (float)cost : 0f;
        }
    }

    /// <summary>The stages to show. A new column begins with none: reading 0 while stages are shown hides them all.</summary>
    public int visibleStateCount
    {
        get
        {
            var (within, cost) = ColumnUnderConstruction();
            // Whole numbers, so that a stage never appears a unit early through rounding.
            var count = cost > 0 && within > 0 ? (int)((within * (long)spendingStates.Length + cost - 1) / cost) : 0;
            if (count == 0 && spendingStates.Length > 0 && spendingStates[0] is { ActiveSelf: true })
            {
                foreach (var state in spendingStates)
                {
                    state?.SetActive(false);
                }
            }
            return count;
        }
    }

    private bool IsCircular => type is StaticResourceType.Pavilion or StaticResourceType.Colosseum;

    /// <summary>What remains to pay; all of it while the record has no cost yet.</summary>
    private int Remaining => data.level >= 0 && data.level < data.unlockCosts.Length ? data.unlockCost : unlockCost.value;

    protected override void Start()
    {
        EnsureRecordCost();
        base.Start();
        EnsureRecordCost();
        if (data.state == ItemState.Locked)
        {
            spendPerFrame = 1;
            columnContainer?.SetActive(true);
            spendingStatesContainer?.SetActive(true);
            var shownColumns = visibleColumCount;
            for (var i = 0; i < columns.Length; i++)
            {
                columns[i]?.SetActive(i < shownColumns);
            }
            var shownStates = visibleStateCount;
            for (var i = 0; i < spendingStates.Length; i++)
            {
                spendingStates[i]?.SetActive(i < shownStates);
            }
            LocateSpendingContainer();
        }
        if (data.state == ItemState.Unlocked && levels.Length > 0)
        {
            levels[0].locked?.SetActive(false);
            levels[0].unlocked?.SetActive(true);
        }
        if (type == StaticResourceType.Colosseum)
        {
            if (section is not null)
            {
                section.colosseum = this;
                if (section.data.state == ItemState.Unlocked)
                {
                    InvokeEvent(ColosseumEventType.Reachable);
                }
            }
            InvokeEvent(ColosseumEventType.Unlocking);
        }
    }

    public override void UpdateLabels()
    {
        base.UpdateLabels();
        var shownColumns = visibleColumCount;
        if (shownColumns > 0 && shownColumns <= columns.Length)
        {
            columns[shownColumns - 1]?.SetActive(true);
        }
        var shownStates = visibleStateCount;
        if (shownStates > 0 && shownStates <= spendingStates.Length)
        {
            spendingStates[shownStates - 1]?.SetActive(true);
            Utilities.Vibrate(5, 10);
        }
        if (type == StaticResourceType.Colosseum && data.state == ItemState.Unlocking)
        {
            InvokeEvent(ColosseumEventType.Unlocking);
        }
        LocateSpendingContainer();
    }

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        base.InteractionHandler(interaction, character, collider);
        if (!CanCharacterInteract(character))
        {
            return;
        }
        if (interaction == Interaction.Leave)
        {
            Gamification.cameraSizeEvent.Raise(Config.defaultCameraSize);
            FindEngine()?.StopForceCameraFollow();
        }
        else if (interaction == Interaction.Arrive)
        {
            Gamification.cameraSizeEvent.Raise(ZoomedCameraSize);
            if (cameraTargetPoint is not null)
            {
                FindEngine()?.ForceCameraFollow(cameraTargetPoint, CameraTargetSmoothFactor);
            }
        }
    }

    public override void UpdatePopulationLabel()
    {
        var unlocked = data.state == ItemState.Unlocked;
        productionLabel?.SetActive(unlocked || type is StaticResourceType.Colosseum or StaticResourceType.Aquaduct
            or StaticResourceType.CityCenter or StaticResourceType.Pavilion);
        if (populationTxt is not null)
        {
            populationTxt.Color = unlocked ? Color.White : transparentWhite;
            populationTxt.Text = population.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        columnContainer?.SetActive(false);
        UpdatePopulationLabel();
    }

    /// <summary>Tells the display how far the monument is built.</summary>
    public void InvokeEvent(ColosseumEventType eventType) => Gamification.colosseumEvent.Raise(eventType, spentValue, unlockCost.value);

    /// <summary>Brings the stages to the column under construction: turned round the ring, or moved along the row.</summary>
    public void LocateSpendingContainer()
    {
        if (spendingStatesContainer is null || columns.Length == 0)
        {
            return;
        }
        var shownColumns = visibleColumCount;
        if (IsCircular)
        {
            var degrees = 360f / columns.Length * shownColumns;
            spendingStatesContainer.Transform.LocalEulerAngles = new Vector3(0f, degrees, 0f);
        }
        else if (columns[Math.Clamp(shownColumns, 0, columns.Length - 1)] is { } column)
        {
            spendingStatesContainer.Transform.Position = column.Transform.Position;
        }
    }

    /// <summary>The paid part of the column under construction and that column's whole cost.</summary>
    private (int Within, int Cost) ColumnUnderConstruction()
    {
        var regular = regularCostPerColumn;
        var shownColumns = visibleColumCount;
        var cost = columns.Length > 0 && shownColumns == columns.Length - 1 ? unlockCost.value - regular * (columns.Length - 1) : regular;
        return (spentValue - regular * shownColumns, cost);
    }

    private void EnsureRecordCost()
    {
        if (data.unlockCosts.Length == 0)
        {
            data.unlockCosts = [unlockCost];
        }
    }

    private Engine? FindEngine() => SceneObject.Scene?.Find("GameCore/Engine")?.GetComponent<Engine>();
}
