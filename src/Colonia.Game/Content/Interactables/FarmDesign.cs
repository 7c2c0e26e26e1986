using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>What a designer sets on a farm: its good, its work steps, the plots, the rest time and its record.</summary>
public sealed record FarmDesign(WalletItem Good, CharacterState[] Steps, int Columns, int Rows, float TimeOut, SectionItemData Record);
