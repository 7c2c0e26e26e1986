using Colonia.Game.Core;

namespace Colonia.Game.UI;

/// <summary>
/// What a worker slot sells next: the hire at the first cost entry, then each upgrade at the entry of the level
/// it leads to, as an interactable's own upgrade is priced.
/// </summary>
public static class WorkerOffer
{
    /// <summary>The price of the slot's next step, or null once the worker is at its last level.</summary>
    public static UnlockCost? NextCost(WorkerItemData worker)
    {
        var index = worker.state == ItemState.Unlocked ? worker.level + 1 : 0;
        return index >= 0 && index < worker.unlockCosts.Length ? worker.unlockCosts[index] : null;
    }
}
