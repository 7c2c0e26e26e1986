namespace Colonia.Game.Core;

/// <summary>A section's requirement for opening its bridge: both values must be reached.</summary>
[Serializable]
public struct UnlockRequirement
{
    public int level;
    public int population;

    public UnlockRequirement(int level, int population)
    {
        this.level = level;
        this.population = population;
    }
}
