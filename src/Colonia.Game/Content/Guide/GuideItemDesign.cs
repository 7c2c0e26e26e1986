namespace Colonia.Game.Content.Guide;

/// <summary>A guide item as a map file gives it: the key that starts it, the key that makes it unneeded, and how high its arrow hovers.</summary>
public sealed record GuideItemDesign(string Unlocked, string ToCheck, float Height);
