using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>The camera rig's target and smoothing, as other parts borrow them.</summary>
public class CameraFollow : Behaviour
{
    public Transform? characterTransform;

    public Transform? initialTransform;

    public bool resetSmoothFactor;

    public float smoothFactor = 1f;
}
