using System.Collections;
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

    /// <summary>Switches the sphere off and on again, so the tiles inside it are judged afresh.</summary>
    public IEnumerator BlinkCollider()
    {
        if (sphereCollider is not null)
        {
            sphereCollider.Enabled = false;
        }
        yield return new WaitForSeconds(2f * Time.FixedDeltaTime);
        if (sphereCollider is not null)
        {
            sphereCollider.Enabled = true;
        }
    }

    /// <summary>Starts <see cref="BlinkCollider"/> when the detector is running.</summary>
    public void Blink()
    {
        if (IsActiveAndEnabled && SceneObject.Scene is not null)
        {
            StartRoutine(BlinkCollider());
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
