using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;

namespace Colonia.Game.World;

/// <summary>A ground tile, as far as the scene driver, the detection helpers and the interactables reach it.</summary>
public class Ground : AnimationEventHandler
{
    public SectionItemData data = new();

    public List<Interactable> interactables = [];

    public List<StoneResource> stoneResources = [];

    public virtual void ActivateUnlockBox(Ground? forGround)
    {
    }

    public void RegisterInteractable(Interactable interactable)
    {
        if (interactables.Contains(interactable))
        {
            return;
        }
        interactables.Add(interactable);
        if (interactable.SceneObject.Tag == Tags.Stone && interactable is StoneResource stone && !stoneResources.Contains(stone))
        {
            stone.ground = this;
            stoneResources.Add(stone);
        }
    }
}
