using System.Numerics;
using Colonia.Game.Core;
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
            Transform.Position = Smoothing.SmoothDamp(Transform.Position, desiredPosition, ref velocity, smoothFactor, Time.DeltaTime);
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
}
