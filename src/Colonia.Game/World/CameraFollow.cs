using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>
/// Keeps the camera rig at a fixed offset from its target. Rigid in normal play; smoothed while another part
/// borrows the camera, and the smoothing fades out by itself once <see cref="resetSmoothFactor"/> is set.
/// </summary>
public class CameraFollow : Behaviour
{
    private const float FadeFactor = 0.95f;
    private const float RigidBelow = 0.05f;
    private const float SmallestTime = 1e-4f;

    public Transform? characterTransform;

    public Transform? initialTransform;

    public bool resetSmoothFactor;

    public Vector3 desiredPosition;

    public Vector3 cameraOffset;

    public Vector3 velocity;

    public float smoothFactor = 1f;

    protected override void Start()
    {
        initialTransform = characterTransform;
        if (characterTransform is null)
        {
            return;
        }
        desiredPosition = characterTransform.Position + cameraOffset;
        Transform.Position = desiredPosition;
    }

    // After every frame update, so the target has already moved this frame.
    protected override void LateUpdate()
    {
        if (characterTransform is not null)
        {
            desiredPosition = characterTransform.Position + cameraOffset;
            Transform.Position = SmoothDamp(Transform.Position, desiredPosition, ref velocity, smoothFactor, Time.DeltaTime);
        }
        if (resetSmoothFactor && smoothFactor > 0f)
        {
            smoothFactor *= FadeFactor;
            if (smoothFactor <= RigidBelow)
            {
                smoothFactor = 0f;
                resetSmoothFactor = false;
            }
        }
    }

    /// <summary>Critically damped spring towards <paramref name="target"/>; a smoothing time of 0 lands in one frame.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(SmallestTime, smoothTime);
        if (deltaTime <= 0f)
        {
            return current;
        }
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        // Never pass the target: a spring that would overshoot stops on it.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            currentVelocity = (output - target) / deltaTime;
        }
        return output;
    }
}
