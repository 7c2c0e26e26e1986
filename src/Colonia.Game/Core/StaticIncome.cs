namespace Colonia.Game.Core;

/// <summary>An income building's production, per level.</summary>
[Serializable]
public struct StaticIncome
{
    public WalletItem currency;

    /// <summary>Seconds per production round.</summary>
    public float duration;

    public int[] value;
    public int[] population;
}
