using Colonia.Game.Core;

namespace Colonia.Game.Interactables;

/// <summary>A building that employs workers on its farm slots, as far as its pop-up reads and drives it.</summary>
public class Warehouse : Store
{
    public List<FarmResource> farms = [];

    public bool _isPopUpOpen;

    public bool isPopUpOpen
    {
        get => _isPopUpOpen;
        set => _isPopUpOpen = value;
    }

    /// <summary>The storage limit for the farm's good at a worker level: grows by half the base per level.</summary>
    public int CapacityForFarmResource(FarmResource farmResource, int level) =>
        (int)((Gamification.warehouseCapacityUpgradeMultiplier * level + 1f) * (farmResource.totalEarning * Gamification.warehouseCapacityMultiplier));

    public virtual void UnlockWorker(int index, bool forFree)
    {
    }
}
