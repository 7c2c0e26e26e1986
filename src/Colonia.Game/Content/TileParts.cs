using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>The parts of a built ground tile that its component is wired to.</summary>
public sealed record TileParts(SceneObject Root, SceneObject Body, SceneObject UnlockBox, TextLabel UnlockLabel, SceneObject PathMarkContainer);
