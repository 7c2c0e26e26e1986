using Colonia.Game.Core;
using Colonia.Game.Interactables;

namespace Colonia.Game.Content.Interactables;

/// <summary>What a designer sets on a store: which building, its exchanges and its record.</summary>
public sealed record StoreDesign(StoreKindOf Kind, TradeExchange[] Exchanges, SectionItemData Record);
