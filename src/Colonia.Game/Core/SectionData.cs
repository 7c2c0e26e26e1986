namespace Colonia.Game.Core;

/// <summary>One map section with the records of its ground tiles and interactables.</summary>
[Serializable]
public class SectionData
{
    public string ID = string.Empty;
    public ItemState state;
    public Dictionary<string, SectionItemData> grounds = [];
    public Dictionary<string, SectionItemData> interactables = [];
}
