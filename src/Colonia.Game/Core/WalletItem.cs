namespace Colonia.Game.Core;

/// <summary>A currency or good of the wallet. The numbers are stored in the save file and index display tables.</summary>
public enum WalletItem
{
    Stone = 0,
    Gold = 1,
    Clay = 2,
    Pottery = 3,
    Wheat = 4,
    Flour = 5,
    Bread = 6,
    Horse = 7,
}
