namespace Colonia.Game.Core;

/// <summary>The saved record of one ground tile, bridge or interactable.</summary>
[Serializable]
public class SectionItemData
{
    public string ID = string.Empty;

    /// <summary>Filled for interactables only.</summary>
    public string sectionID = string.Empty;

    public int level;
    public int population;
    public ItemState state;

    /// <summary>One cost per level; the entry at <see cref="level"/> is paid down in place.</summary>
    public UnlockCost[] unlockCosts = [];

    public List<WorkerItemData>? workers = [];

    private Dictionary<WalletItem, int>? storedItems;

    public bool hasWorker;

    /// <summary>The remaining cost of the current unlock or upgrade.</summary>
    public int unlockCost
    {
        get => unlockCosts[level].value;
        set => unlockCosts[level].value = value;
    }

    /// <summary>The stored goods map as it is, null until the first good is stored.</summary>
    internal Dictionary<WalletItem, int>? StoredItems
    {
        get => storedItems;
        set => storedItems = value;
    }

    public void StoreItem(WalletItem item, int value)
    {
        storedItems ??= [];
        storedItems[item] = storedItems.GetValueOrDefault(item) + value;
    }

    public void UnstoreItem(WalletItem item, int value) => StoreItem(item, -value);

    public int StoredItemCount(WalletItem item) => storedItems is not null && storedItems.TryGetValue(item, out var count) ? count : 0;
}
