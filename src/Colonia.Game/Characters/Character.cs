using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>The player character, as far as the scene driver and the interactables reach it.</summary>
public class Character : Behaviour
{
    /// <summary>Entry 0 the normal hammer, entry 1 the charged hammer.</summary>
    public SceneObject?[] hammers = [];

    public CharacterType type;

    public CharacterState state { get; set; }

    public virtual void HorseEventHandler(GameEventType eventType)
    {
    }

    public virtual void UpdateHandler(GameEventType eventType)
    {
    }

    public virtual void DidUpdateRank()
    {
    }
}
