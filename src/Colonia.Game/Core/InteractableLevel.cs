using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>The objects shown in each lock state of one level of an interactable.</summary>
[Serializable]
public struct InteractableLevel
{
    public SceneObject locked;
    public SceneObject unlocking;
    public SceneObject unlocked;
}
