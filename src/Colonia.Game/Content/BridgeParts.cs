using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>The parts of a built bridge that its component is wired to.</summary>
public sealed record BridgeParts(
    TileParts Tile,
    SceneObject Requirements,
    TextLabel RequirementPopulationTxt,
    TextLabel RequirementLevelTxt,
    SceneObject Locked,
    SceneObject Unlocking,
    SceneObject Unlocked,
    SceneObject SpendingStatesContainer,
    SceneObject[] SpendingStates);
