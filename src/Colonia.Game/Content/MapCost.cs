using Colonia.Game.Core;

namespace Colonia.Game.Content;

/// <summary>A price written in a map file: a good of the wallet and an amount.</summary>
public readonly record struct MapCost(WalletItem Currency, int Value);
