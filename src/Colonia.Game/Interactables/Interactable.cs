using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;

namespace Colonia.Game.Interactables;

/// <summary>The base of every usable object on the map, as far as the character reaches it.</summary>
public class Interactable : AnimationEventHandler
{
    public static readonly string[] tags = [Tags.Store, Tags.Farm, Tags.StaticResource];

    public SectionItemData data = new();

    /// <summary>Whether the object has a level left to upgrade to; the upgrade window opens only for such objects.</summary>
    public virtual bool isUpgradable => false;

    /// <summary>Shown or hidden by the tile it stands on.</summary>
    public virtual bool isActive
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public virtual void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
    }

    /// <summary>The player tapped the object on the screen.</summary>
    public virtual void TapHandler()
    {
    }
}
