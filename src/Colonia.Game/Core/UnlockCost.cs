/*
 * Pairs a currency with a mutable amount, which SectionItemData.unlockCost lowers directly inside
 * its array.
 */
namespace Colonia.Game.Core;

/// <summary>A price in one currency.</summary>
[Serializable]
public struct UnlockCost
{
    public WalletItem currency;
    public int value;

    public UnlockCost(WalletItem currency, int value)
    {
        this.currency = currency;
        this.value = value;
    }
}
