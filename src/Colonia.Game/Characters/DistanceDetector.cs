using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>
/// A trigger sphere travelling with the player character: the locked tiles next to the character's tile
/// offer their unlock boxes while inside it.
/// </summary>
public class DistanceDetector : Behaviour
{
    public Character? character;

    public RigidBody? rigidBody;

    public SphereCollider? sphereCollider;

    /// <summary>
    /// Switches the sphere off for two physics steps, so the tiles inside it are judged afresh. A delayed call
    /// rather than a routine: the character blinks at every tile it steps on, and this allocates nothing.
    /// </summary>
    public void BlinkCollider()
    {
        if (!IsActiveAndEnabled || SceneObject.Scene is null)
        {
            return;
        }
        if (sphereCollider is not null)
        {
            sphereCollider.Enabled = false;
        }
        Invoke(nameof(EndBlink), 2f * Time.FixedDeltaTime);
    }

    private void EndBlink()
    {
        // As a routine would, the blink ends only while the detector is in the scene.
        if (sphereCollider is not null && SceneObject.ActiveInHierarchy)
        {
            sphereCollider.Enabled = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (LockedTile(other) is { } tile && character?.currentGround is { } ground && tile.IsGroundNeighbour(ground))
        {
            tile.ActivateUnlockBox(ground);
        }
    }

    protected override void OnTriggerExit(Collider other) => LockedTile(other)?.DeactivateUnlockBox();

    private static Ground? LockedTile(Collider other) =>
        other.SceneObject.Tag == Tags.Ground
        && other.SceneObject.GetComponent<Ground>() is { data.state: ItemState.Locked or ItemState.Unlocking } tile
            ? tile
            : null;
}
