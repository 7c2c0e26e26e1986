using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>An offer of the character-upgrade window; the object's name encodes what is offered.</summary>
[Serializable]
public struct UpgradeCost
{
    public SceneObject item;
    public int value;
}
