using Colonia.Game.Core;

namespace Colonia.Game.UI;

/// <summary>
/// What a worker slot sells next, priced as the warehouse charges it: the hire at the record's own level (the
/// first entry), then each upgrade at the entry of the level it leads to.
/// </summary>
public static class WorkerOffer
{
    /// <summary>The price of the slot's next step, or null once the worker is at its last level.</summary>
    public static UnlockCost? NextCost(WorkerItemData worker)
    {
        var index = worker.state == ItemState.Unlocked ? worker.level + 1 : worker.level;
        return index >= 0 && index < worker.unlockCosts.Length ? worker.unlockCosts[index] : null;
    }
}
