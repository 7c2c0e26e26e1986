using System.Globalization;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>
/// A building that employs workers: slot k pairs farm k with worker k and delivery heap k. Hired workers bring
/// their harvests here, where they are stored up to a capacity that grows with the worker's level; a visiting
/// player takes the stored goods into the wallet, or sees the warehouse pop-up when nothing is stored.
/// Runs its first frame after the farms, whose saved records it reads and writes.
/// </summary>
[ExecutionOrder(50)]
public class Warehouse : Store
{
    // How long after an arrival, an unlock and between workers the delayed steps wait.
    private const float ArrivalPopUpDelay = 0.5f;
    private const float UnlockPopUpDelay = 2f;
    private const float WorkerStartSpacing = 0.2f;

    public List<FarmResource> farms = [];

    public List<Worker> workers = [];

    public List<SceneObject> deliveryVisuals = [];

    public SceneObject? capacitySign;

    public Dictionary<WalletItem, FarmResource> itemResources = [];

    public bool isGettingGoods;

    public bool shallWaitTrading;

    public bool _isPopUpOpen;

    public bool hasStoredItems
    {
        get
        {
            var sum = 0;
            foreach (var exchange in exchangeGoods)
            {
                sum += data.StoredItemCount(exchange.buy.item);
            }
            return sum > 0;
        }
    }

    public bool isPopUpOpen
    {
        get => _isPopUpOpen;
        set
        {
            if (!value && _isPopUpOpen && hasStoredItems)
            {
                shallWaitTrading = true;
            }
            _isPopUpOpen = value;
        }
    }

    protected override void Start()
    {
        base.Start();
        TakeWorkerRecords();
        for (var k = 0; k < workers.Count && k < farms.Count; k++)
        {
            var farm = farms[k];
            var record = workers[k].data;
            if (farm.data.state == ItemState.Unlocked && farm.data.hasWorker && record.state != ItemState.Unlocked)
            {
                record.state = ItemState.Unlocked;
            }
        }
        for (var k = 0; k < workers.Count && k < farms.Count; k++)
        {
            if (workers[k].data.state == ItemState.Unlocked)
            {
                AssignWorker(workers[k], farms[k]);
            }
        }
        UpdateItemLabels();
    }

    /// <summary>The storage limit for the good of <paramref name="farmResource"/> when its worker has <paramref name="level"/>.</summary>
    public int CapacityForFarmResource(FarmResource farmResource, int level)
    {
        var perHarvest = farmResource.pieceCount * Gamification.earningPerPiece.GetValueOrDefault(farmResource.type) * (float)Gamification.warehouseCapacityMultiplier;
        return (int)((Gamification.warehouseCapacityUpgradeMultiplier * level + 1f) * perHarvest);
    }

    /// <summary>
    /// Hires the worker of slot <paramref name="index"/>, or upgrades it once hired. The hire costs the record's
    /// cost at its level (index 0), each upgrade the cost of the level it reaches, as the pop-up shows. A record
    /// in any state but unlocked counts as not hired.
    /// </summary>
    public void UnlockWorker(int index, bool forFree)
    {
        if (data.workers is not { } records || index < 0 || index >= records.Count || index >= workers.Count)
        {
            return;
        }
        var record = records[index];
        var hired = record.state == ItemState.Unlocked;
        var costIndex = hired ? record.level + 1 : record.level;
        if (costIndex < 0 || costIndex >= record.unlockCosts.Length)
        {
            return;
        }
        var cost = record.unlockCosts[costIndex];
        var price = forFree ? 0 : cost.value;
        if (Gamification.GetValue(cost.currency) < price)
        {
            return;
        }
        if (farms.Count == 0)
        {
            return;
        }
        if (index < farms.Count && farms[index].data.state == ItemState.Unlocked)
        {
            Gamification.UpdateValue(cost.currency, -price, false);
            var worker = workers[index];
            if (!hired)
            {
                record.state = ItemState.Unlocked;
                AssignWorker(worker, farms[index]);
                Config.SendDesignEvent("Unlock", "Worker", worker.Name, 0);
            }
            else
            {
                record.level++;
                Config.SendDesignEvent("Upgrade", "Worker", worker.Name, 0);
            }
        }
        UpdateItemLabels();
    }

    /// <summary>A worker has stored a harvest: the labels change, and a pending pop-up would hide the goods.</summary>
    public void DidGetDelivery()
    {
        UpdateItemLabels();
        CancelInvoke(nameof(ShowPopUp));
    }

    /// <summary>Each stored-amount label shows its count against the capacity while a worker produces that good.</summary>
    public void UpdateItemLabels()
    {
        foreach (var exchange in exchangeGoods)
        {
            var count = data.StoredItemCount(exchange.sell.item);
            var text = count.ToString(CultureInfo.InvariantCulture);
            var produced = itemResources.TryGetValue(exchange.sell.item, out var farm);
            if (produced)
            {
                var k = farms.IndexOf(farm!);
                var level = k >= 0 && k < workers.Count ? workers[k].data.level : 0;
                text += "/" + CapacityForFarmResource(farm!, level).ToString(CultureInfo.InvariantCulture);
                if (k >= 0 && k < deliveryVisuals.Count)
                {
                    deliveryVisuals[k].SetActive(count > 0);
                }
            }
            if (exchange.sell.label is { } label)
            {
                label.Text = text;
                label.SceneObject.SetActive(produced);
            }
        }
    }

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        if (!CanCharacterInteract(character))
        {
            return;
        }
        base.InteractionHandler(interaction, character, collider);
        isTradingGoods = false;
        switch (interaction)
        {
            case Interaction.Leave:
                CancelInvoke(nameof(ShowPopUp));
                break;
            case Interaction.Arrive:
                shallWaitTrading = hasStoredItems;
                if (data.state == ItemState.Unlocked && !hasStoredItems)
                {
                    Invoke(nameof(ShowPopUp), ArrivalPopUpDelay);
                }
                break;
            case Interaction.Stay:
                if (hasStoredItems && !isPopUpOpen)
                {
                    isGettingGoods = data.state == ItemState.Unlocked && character.type == CharacterType.Main
                        && character.state is CharacterState.Idle or CharacterState.Running or CharacterState.Riding or CharacterState.RidingIdle;
                }
                else if (shallWaitTrading)
                {
                    shallWaitTrading = false;
                    InteractionHandler(Interaction.Arrive, character, collider);
                }
                break;
        }
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        Invoke(nameof(ShowPopUp), UnlockPopUpDelay);
    }

    /// <summary>A warehouse hands out one unit a frame of each stored good; it trades nothing.</summary>
    public override void CalculateTradingAmounts()
    {
        foreach (var exchange in exchangeGoods)
        {
            buyPerFrame[exchange.buy.item] = 1;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!isGettingGoods)
        {
            return;
        }
        var allUsedUp = true;
        foreach (var exchange in exchangeGoods)
        {
            var item = exchange.buy.item;
            var units = Math.Min(data.StoredItemCount(item), exchange.buy.amount);
            if (units <= 0)
            {
                continue;
            }
            data.UnstoreItem(item, units);
            Gamification.UpdateValue(item, units, false);
            Gamification.tradeEvent.Raise(item, Transform.Position, false);
            UpdateItemLabels();
            allUsedUp &= data.StoredItemCount(item) <= 0;
        }
        if (!allUsedUp)
        {
            return;
        }
        isGettingGoods = false;
        foreach (var worker in workers)
        {
            if (worker.farmResource is not null && worker.action == WorkerAction.WaitingForCapacity)
            {
                worker.WalkThePath(true);
            }
        }
        if (data.state == ItemState.Unlocked)
        {
            capacitySign?.SetActive(false);
        }
    }

    /// <summary>A fresh record takes the workers' designer records; a stored one gives each worker its own.</summary>
    private void TakeWorkerRecords()
    {
        if (data.workers is not { Count: > 0 } records)
        {
            data.workers = [.. workers.Select(w => w.data)];
            return;
        }
        for (var k = 0; k < workers.Count; k++)
        {
            if (k < records.Count)
            {
                workers[k].data = records[k];
            }
            else
            {
                records.Add(workers[k].data);
            }
        }
    }

    private void AssignWorker(Worker worker, FarmResource farmResource)
    {
        if (worker.farmResource is not null)
        {
            return;
        }
        worker.warehouse = this;
        worker.farmResource = farmResource;
        farmResource.data.hasWorker = true;
        farmResource.workerSign?.SetActive(true);
        worker.Invoke(nameof(Worker.StartWorking), (workers.IndexOf(worker) + 1) * WorkerStartSpacing);
        itemResources[farmResource.type] = farmResource;
    }

    private void ShowPopUp() => Gamification.warehouseEvent.Raise(this);
}
