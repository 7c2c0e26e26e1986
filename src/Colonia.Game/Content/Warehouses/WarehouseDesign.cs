using Colonia.Game.Core;
using Colonia.Game.Interactables;

namespace Colonia.Game.Content.Warehouses;

/// <summary>What a designer sets on a warehouse: the goods it keeps (as exchanges), its worker slots and its record.</summary>
public sealed record WarehouseDesign(TradeExchange[] Exchanges, IReadOnlyList<WarehouseSlotDesign> Slots, SectionItemData Record);
