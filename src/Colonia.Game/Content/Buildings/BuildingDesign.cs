using Colonia.Game.Core;

namespace Colonia.Game.Content.Buildings;

/// <summary>What a designer sets on an income building: its kind, its production per level and its record.</summary>
public sealed record BuildingDesign(StaticResourceType Type, StaticIncome Income, SectionItemData Record)
{
    /// <summary>One look per level; a building without costs has its first level only.</summary>
    public int LevelCount => Math.Max(1, Record.unlockCosts.Length);
}
