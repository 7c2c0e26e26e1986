/*
 * Turns a warehouse entry of the map into a design, checks it against its section and builds it in
 * the scene. Read sees only the entry's own fields, so whatever depends on other objects waits for
 * CheckLinks, which needs the section's objects already read. Build then resolves the farm names
 * to scene components and leaves the construction to WarehousePrefab.
 */
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;

namespace Colonia.Game.Content.Warehouses;

/// <summary>
/// "warehouse": a store whose "exchanges" name the goods it keeps (the same good on both sides, "buy.amount" the
/// units handed out a frame), with "slots" of { "farm": name of an earlier farm of the section, "costs": hire
/// then upgrades }, "state" and "costs". Its designer name is "WarehouseStore", which its labels and events go by.
/// </summary>
public sealed class WarehouseKind : MapObjectKind<WarehouseDesign>, IMapObjectLinks, IMapObjectTrigger
{
    public const string DesignerName = "WarehouseStore";

    public override string Kind => "warehouse";

    public override string Tag => Tags.Store;

    public override WarehouseDesign Read(MapFields fields)
    {
        // Only the ending is compared, case-sensitively, so a prefix is allowed:
        // "NorthWarehouseStore" passes, "warehousestore" does not.
        if (!fields.ObjectName.EndsWith(DesignerName, StringComparison.Ordinal))
        {
            fields.Fault("name", $"a warehouse's designer name is {DesignerName}");
        }
        var exchanges = KindFields.Exchanges(fields, required: true);
        for (var i = 0; i < exchanges.Length; i++)
        {
            if (exchanges[i].sell.item != exchanges[i].buy.item)
            {
                fields.Fault($"exchanges[{i}]", "a warehouse keeps and hands out the same good: sell.item and buy.item must agree");
            }
        }
        var slots = new List<WarehouseSlotDesign>();
        foreach (var (node, index) in fields.Array("slots", true))
        {
            if (node is not System.Text.Json.Nodes.JsonObject obj)
            {
                fields.Fault($"slots[{index}]", "expected an object { … }");
                continue;
            }
            // Each slot gets its own reader under the warehouse's name, so its fields are read and
            // finished apart from the warehouse's.
            var entry = new MapFields(obj, fields.ObjectName, fields.Context);
            var farm = entry.String("farm", true);
            var costs = entry.Costs("costs");
            if (costs.Count == 0)
            {
                entry.Fault("costs", $"slot {index} needs the worker's hire cost, then one cost per upgrade");
            }
            entry.Finish();
            // A slot without a farm name is left out of the design, so CheckLinks and Build can
            // rely on a name being there.
            if (farm is not null)
            {
                slots.Add(new WarehouseSlotDesign(farm, costs));
            }
        }
        return new WarehouseDesign(exchanges, slots, KindFields.Record(fields));
    }

    public void CheckLinks(MapObject obj, MapSection section, string path, MapReadContext context)
    {
        var design = DesignOf(obj);
        // Only objects listed ahead of this warehouse count, because Build looks the farms up in
        // the scene and throws when one is missing.
        var before = section.Objects.TakeWhile(o => o != obj).ToList();
        var goods = new HashSet<WalletItem>();
        for (var i = 0; i < design.Slots.Count; i++)
        {
            var name = design.Slots[i].FarmName;
            if (before.Find(o => o.Name == name && o.Data is FarmDesign)?.Data is not FarmDesign farm)
            {
                context.Fault(path, $"slots[{i}].farm", $"'{name}' is no farm placed before the warehouse in {section.Name}");
                continue;
            }
            var good = farm.Good;
            // Add returns false for a good already seen, so two wheat farms in slots 0 and 1 raise
            // the fault at slot 1.
            if (!goods.Add(good))
            {
                context.Fault(path, $"slots[{i}].farm", $"another slot already produces {good}; each slot keeps its own good");
            }
            if (!Array.Exists(design.Exchanges, e => e.buy.item == good))
            {
                context.Fault(path, "exchanges", $"no exchange keeps {good}, the good of slot {i}");
            }
            // The count includes this warehouse, so 1 is normal and 2 means that another one names
            // the farm too. A farm named twice within one warehouse counts once here and is caught
            // by the goods check above.
            if (section.Objects.Count(o => o.Data is WarehouseDesign w && w.Slots.Any(s => s.FarmName == name)) > 1)
            {
                context.Fault(path, $"slots[{i}].farm", $"'{name}' already has a slot at another warehouse");
            }
        }
    }

    /// <summary>
    /// The same box for every warehouse, in its own frame; the prefab sizes its trigger collider
    /// from it too.
    /// </summary>
    public TriggerVolume TriggerOf(MapObject obj) => WarehousePrefab.Trigger;

    public override void Build(MapObject obj, WarehouseDesign design, MapBuildContext context)
    {
        // Keeps the order of the slots, since the prefab pairs slot k with farm k. ToList runs the
        // lookups at once, so a missing farm, or an object without a FarmResource, throws before
        // any part of the warehouse is built.
        var farms = design.Slots
            .Select(s => context.ObjectContainer.Find(s.FarmName)?.SceneObject.GetComponent<FarmResource>()
                ?? throw new InvalidOperationException($"{obj.Name}: the farm '{s.FarmName}' of a slot is not in the scene"))
            .ToList();
        WarehousePrefab.Build(context.ObjectContainer, obj.Name, obj.Placement.Position, obj.Placement.Yaw, design, farms);
    }
}
