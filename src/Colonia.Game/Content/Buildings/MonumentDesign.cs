using Colonia.Game.Core;

namespace Colonia.Game.Content.Buildings;

/// <summary>What a designer sets on a monument: its kind, its whole cost, how many columns and stages show the building up, and its population.</summary>
public sealed record MonumentDesign(StaticResourceType Type, UnlockCost Cost, int Columns, int Stages, int Population, ItemState State);
