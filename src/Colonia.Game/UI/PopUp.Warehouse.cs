/*
 * Fills the warehouse window's worker cards from the warehouse's current workers and farms.
 * Show(Warehouse) runs the fill before it activates the window, so prices, captions and button
 * states are set by the time the cards appear. One index ties everything together: slot i pairs
 * worker i with farm i and with entry i of each UI array. ButtonHandler relies on the same order,
 * since it finds the worker to unlock by the position of the clicked button in its array.
 */
using System.Globalization;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Tarvo;

namespace Colonia.Game.UI;

public partial class PopUp
{
    /// <summary>Per slot: hire or upgrade button and its video twin, captions, price, capacity and the gain of the next step.</summary>
    private void FillWarehouseSlots(Warehouse warehouse)
    {
        var records = warehouse.data.workers ?? [];
        // The button array sets the number of slots; with 4 buttons, 3 workers and 2 farms, slots
        // 0 and 1 are offered and slots 2 and 3 are switched off.
        for (var i = 0; i < warehouseButtons.Length; i++)
        {
            // A slot without a worker or a farm offers nothing, and its card is left out.
            var offered = i < records.Count && i < warehouse.farms.Count;
            warehouseButtons[i].Transform.Parent?.SceneObject.SetActive(offered);
            if (!offered)
            {
                warehouseButtons[i].SceneObject.SetActive(false);
                SetActiveAt(warehouseRVButtons, i, false);
                SetActiveAt(warehouseSpecs, i, false);
                continue;
            }
            var d = records[i];
            var farm = warehouse.farms[i];
            var farmOpen = farm.data.state == ItemState.Unlocked;
            var hired = d.state == ItemState.Unlocked;
            // A null cost means the worker has no further step to buy, which also makes canAfford
            // false.
            var next = WorkerOffer.NextCost(d);
            var canUpgrade = next is not null;
            var canAfford = next is { } cost && Gamification.GetValue(cost.currency) >= cost.value;

            var button = warehouseButtons[i];
            // A closed farm keeps its buttons visible but not clickable; with an open farm they
            // disappear once no step is left.
            var shown = !farmOpen || canUpgrade;
            button.SceneObject.SetActive(shown);
            button.Interactable = farmOpen && canAfford;

            if (i < warehouseRVButtons.Length)
            {
                var video = warehouseRVButtons[i];
                video.SceneObject.SetActive(shown);
                video.Interactable = farmOpen && RewardVideo.isAvailable;
                uiController?.RegisterButton(video, farmOpen);
            }

            if (i < warehouseLabelTxt.Length)
            {
                if (!hired || canUpgrade)
                {
                    LocalText.Show(warehouseLabelTxt[i], !hired ? TextKeys.WarehouseHire : TextKeys.WarehouseUpgrade);
                }
                else
                {
                    LocalText.Clear(warehouseLabelTxt[i]);
                }
            }
            // Without a next step the amount text keeps its previous content.
            if (next is { } price)
            {
                SetTextAt(warehouseAmountTxt, i, price.value.ToString(CultureInfo.InvariantCulture));
            }
            if (farmOpen && i < warehouseFieldTxt.Length)
            {
                LocalText.Show(warehouseFieldTxt[i], TextKeys.WarehouseCapacity, warehouse.CapacityForFarmResource(farm, d.level));
            }
            if (i < warehouseUpgradeValueTxt.Length)
            {
                var gain = warehouseUpgradeValueTxt[i];
                gain.SceneObject.SetActive(hired && canUpgrade);
                if (hired && canUpgrade)
                {
                    // The gain is a difference, not the new total: capacities of 40 now and 60 at
                    // the next level would show 20.
                    var more = warehouse.CapacityForFarmResource(farm, d.level + 1) - warehouse.CapacityForFarmResource(farm, d.level);
                    LocalText.Show(gain, TextKeys.WarehouseGain, more);
                }
            }
            // The specs take the place of the buttons, so exactly one of the two is switched on
            // for an offered slot.
            SetActiveAt(warehouseSpecs, i, !shown);
            if (hired && i < warehouseHelmet.Length)
            {
                warehouseHelmet[i].Color = Color.White;
            }
        }
    }

    private static void SetTextAt(Platform.UI.Text[] texts, int index, string content)
    {
        // The UI arrays may be shorter than the button array; a slot beyond the end is skipped.
        if (index < texts.Length)
        {
            texts[index].Content = content;
        }
    }

    private static void SetActiveAt(Platform.UI.Button[] buttons, int index, bool active)
    {
        if (index < buttons.Length)
        {
            buttons[index].SceneObject.SetActive(active);
        }
    }

    private static void SetActiveAt(Platform.Scenes.SceneObject[] objects, int index, bool active)
    {
        if (index < objects.Length)
        {
            objects[index].SetActive(active);
        }
    }
}
