using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>A tutorial guide entry: what must be unlocked, what to check next, and the arrow that points at it.</summary>
[Serializable]
public struct GameGuideItem
{
    public string unlocked;
    public string toCheck;
    public SceneObject arrow;
}
