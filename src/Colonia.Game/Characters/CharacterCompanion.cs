/*
 * Moves the companion towards its point each frame while it is more than 0.2 away, and keeps
 * blendValue as the memory of its phase, so that the animator is written only when walking starts
 * or stops.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Animation;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>The companion dog: trots after its point beside the player and sits when it is there.</summary>
public class CharacterCompanion : Behaviour
{
    private const float StandingDistance = 0.2f;

    public Animator? animator;

    public Transform? legend;

    public float smoothTime = 0.2f;

    /// <summary>
    /// Passed by ref and carried from frame to frame: SmoothDamp continues from the speed it left
    /// here, which keeps the motion smooth.
    /// </summary>
    public Vector3 velocity;

    public float blendValue;

    protected override void Update()
    {
        if (legend is null)
        {
            return;
        }
        var target = legend.Position;
        if (Vector3.Distance(Transform.Position, target) > StandingDistance)
        {
            if (blendValue == 0f)
            {
                SetBlend(1f);
            }
            Transform.Position = Smoothing.SmoothDamp(Transform.Position, target, ref velocity, smoothTime, Time.DeltaTime);
            Transform.LookAt(target);
        }
        else if (blendValue == 1f)
        {
            SetBlend(0f);
        }
    }

    private void SetBlend(float value)
    {
        blendValue = value;
        animator?.SetFloat("Blend", value);
    }
}
