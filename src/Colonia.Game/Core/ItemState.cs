namespace Colonia.Game.Core;

/// <summary>Lock state of a section, ground tile, interactable or worker slot; stored in the save file.</summary>
public enum ItemState
{
    None = 0,
    Locked = 1,
    Unlocking = 2,
    Unlocked = 3,
}
