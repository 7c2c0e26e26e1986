namespace Colonia.Game.Core;

/// <summary>The root of the save tree: all progress of the player.</summary>
[Serializable]
public class GameData
{
    public int level;
    public int population;

    /// <summary>Absent in a file written at the very first start.</summary>
    public CharacterData? character;

    public Dictionary<WalletItem, int> wallet = [];
    public Dictionary<string, SectionData> sections = [];
    public int collectedLevelStones;
}
