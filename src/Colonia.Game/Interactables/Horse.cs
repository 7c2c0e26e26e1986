using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Animation;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>
/// A horse the character rides. Got off, it stands beside the rider; delivered to the barn, it goes home unseen
/// and comes back after a time-out at a moment when its place is out of view.
/// </summary>
public class Horse : Resource
{
    public const string BlendParameter = "Blend";

    public SceneObject? body;

    public Animator? animator;

    public Transform? comeOffPoint;

    public BoxCollider? boxCollider;

    public virtual void Run()
    {
        animator?.SetFloat(BlendParameter, 1f);
        GameSounds.Riding(true);
    }

    public virtual void Stop()
    {
        animator?.SetFloat(BlendParameter, 0f);
        GameSounds.Riding(false);
    }

    /// <summary>Puts the horse down beside the rider, on the other side when that side is no open ground.</summary>
    public virtual Vector3 ComeOff()
    {
        Transform.SetParent(section?.Transform ?? initialParent, worldPositionStays: true);
        if (comeOffPoint is null)
        {
            Config.SendDesignEvent("HorseRide", "Horse", string.Empty, 0);
            return Transform.Position;
        }
        var ground = Utilities.DetectGround(comeOffPoint.Position);
        if (ground is null || ground.data.state != ItemState.Unlocked)
        {
            var local = comeOffPoint.LocalPosition;
            comeOffPoint.LocalPosition = new Vector3(-local.X, local.Y, local.Z);
        }
        Transform.Position = comeOffPoint.Position;
        Config.SendDesignEvent("HorseRide", "Horse", string.Empty, 0);
        return comeOffPoint.Position;
    }

    /// <summary>The barn took the horse: it goes home hidden and out of reach until its time-out has passed.</summary>
    public virtual void WasDelivered()
    {
        regenerateTime = Colonia.Platform.Runtime.Time.Seconds + timeOutDuration;
        body?.SetActive(false);
        if (boxCollider is not null)
        {
            boxCollider.Enabled = false;
        }
        Transform.SetParent(initialParent, worldPositionStays: false);
        Transform.LocalPosition = initialPos;
        Transform.LocalRotation = initialRot;
        Config.SendDesignEvent("HorseDelivery", "Horse", Name, 0);
    }

    public override void Regenerate()
    {
        base.Regenerate();
        body?.SetActive(true);
        if (boxCollider is not null)
        {
            boxCollider.Enabled = true;
        }
    }
}
