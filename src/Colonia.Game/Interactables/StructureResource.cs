using Colonia.Game.Core;

namespace Colonia.Game.Interactables;

/// <summary>A monument built column by column, as far as its section and bridge reach it.</summary>
public class StructureResource : StaticResource
{
    public UnlockCost unlockCost;

    public int spentValue;

    /// <summary>Tells the display how far the monument is built.</summary>
    public void InvokeEvent(ColosseumEventType eventType) => Gamification.colosseumEvent.Raise(eventType, spentValue, unlockCost.value);
}
