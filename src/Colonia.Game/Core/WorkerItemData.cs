namespace Colonia.Game.Core;

/// <summary>One worker slot of a warehouse.</summary>
[Serializable]
public class WorkerItemData
{
    public int level;
    public ItemState state;

    /// <summary>The hire cost at index 0, then the upgrade costs.</summary>
    public UnlockCost[] unlockCosts = [];

    public int unlockCost
    {
        get => unlockCosts[level].value;
        set => unlockCosts[level].value = value;
    }
}
