using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Characters;

/// <summary>The switchable parts of a worker figure: tools by state, hammers, helmets, armours, backpack stones.</summary>
public sealed record FigureParts(
    SceneObject?[] Tools,
    SceneObject?[] Hammers,
    SceneObject?[] Helmets,
    SceneObject?[] Armours,
    SceneObject?[] BackPackStones);
