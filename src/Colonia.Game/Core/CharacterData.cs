namespace Colonia.Game.Core;

/// <summary>What the player has bought for the character.</summary>
[Serializable]
public class CharacterData
{
    /// <summary>Stored for the file's sake; nothing sets it.</summary>
    public bool isInited;

    public Companion companion;
    public List<Companion> companions = [];
    public int speedIndex;
    public List<int> armours = [];
    public int currentArmourIndex = -1;
}
