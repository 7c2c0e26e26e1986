namespace Colonia.Game.Content.Warehouses;

/// <summary>One worker slot as the designer sets it: the farm the worker works, and its hire and upgrade costs.</summary>
public sealed record WarehouseSlotDesign(string FarmName, IReadOnlyList<MapCost> Costs);
