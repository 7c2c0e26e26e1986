using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>A ground tile, as far as the scene driver, the detection helpers and the character reach it.</summary>
public class Ground : AnimationEventHandler
{
    public SectionItemData data = new();

    public SceneObject? unlockBox;

    public float unlockStartTime;

    public Dictionary<Ground, Vector3> neighbourGrounds = [];

    public List<StoneResource> stoneResources = [];

    public bool isWalkable
    {
        get
        {
            foreach (var neighbour in neighbourGrounds.Keys)
            {
                if (neighbour.data.state == ItemState.Unlocked)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public bool IsGroundNeighbour(Ground ground) => neighbourGrounds.ContainsKey(ground);

    public virtual void ActivateUnlockBox(Ground? forGround)
    {
        if (data.state == ItemState.Unlocked)
        {
            return;
        }
        unlockBox?.SetActive(true);
        if (unlockBox is not null)
        {
            Gamification.groundUnlockerLib.TryAdd(unlockBox, this);
        }
    }

    public virtual void DeactivateUnlockBox()
    {
        if (data.state == ItemState.Unlocking)
        {
            data.state = ItemState.Locked;
        }
        unlockBox?.SetActive(false);
        unlockStartTime = 0f;
    }

    public virtual void Unlock()
    {
        unlockStartTime = Platform.Runtime.Time.Seconds + 0.2f;
        data.state = ItemState.Unlocking;
    }
}
