/*
 * Plain serializable records that BinaryFormatter writes and LegacyBinder maps by short name
 * within this namespace. The tree runs from GameData through its sections to their grounds and
 * interactables, which carry costs, workers and stored goods. BinaryFormatter stores type and
 * field names, so renaming one changes the files that come out.
 */
#pragma warning disable CA1051, IDE1006
namespace Colonia.Game.Tests.Core.Legacy;

// Stand-ins with the save classes' names and members, as the real BinaryFormatter sees them.

[Serializable]
internal enum WalletItem { Stone, Gold, Clay, Pottery, Wheat, Flour, Bread, Horse }

/// <summary>
/// An enum value is stored as its number, so the order of the members counts: Unlocked is 3.
/// </summary>
[Serializable]
internal enum ItemState { None, Locked, Unlocking, Unlocked }

[Serializable]
internal enum Companion { None, GoldenRetriever, GreatDane, WolfBlack }

[Serializable]
internal struct UnlockCost
{
    public WalletItem currency;
    public int value;
}

[Serializable]
internal class WorkerItemData
{
    public int level;
    public ItemState state;
    public UnlockCost[] unlockCosts = [];
}

[Serializable]
internal class SectionItemData
{
    public string ID = "";
    public string sectionID = "";
    public int level;
    public int population;
    public ItemState state;
    public UnlockCost[] unlockCosts = [];
    public List<WorkerItemData>? workers;
    /// <summary>
    /// BinaryFormatter stores fields and skips properties, so this private field's name reaches the
    /// file and StoredItems only gives code access to it.
    /// </summary>
    private Dictionary<WalletItem, int>? storedItems;
    public bool hasWorker;

    public Dictionary<WalletItem, int>? StoredItems
    {
        get => storedItems;
        set => storedItems = value;
    }
}

[Serializable]
internal class SectionData
{
    public string ID = "";
    public ItemState state;
    public Dictionary<string, SectionItemData> grounds = [];
    public Dictionary<string, SectionItemData> interactables = [];
}

[Serializable]
internal class CharacterData
{
    public bool isInited;
    public Companion companion;
    public List<Companion> companions = [];
    public int speedIndex;
    public List<int> armours = [];
    public int currentArmourIndex;
}

[Serializable]
internal class GameData
{
    public int level;
    public int population;
    public CharacterData? character;
    public Dictionary<WalletItem, int> wallet = [];
    public Dictionary<string, SectionData> sections = [];
    public int collectedLevelStones;
}
