using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Turns its object so that its front (−z) faces the main camera, for signs meant to be read: an upright sign
/// on a post turns about the vertical only, a floating one tilts back to lie flat in the view.
/// </summary>
public sealed class FaceCamera : Behaviour
{
    public bool upright = true;

    // What the turn was last worked out from: while the camera, this transform (its version also counts its
    // parents' changes) and the mode stay as they were, the turn would come out the same.
    private Camera? turnedTo;
    private int cameraVersion;
    private int ownVersion;
    private bool turnedUpright;

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var seenCamera = camera.Transform.Version;
        if (ReferenceEquals(camera, turnedTo) && seenCamera == cameraVersion && Transform.Version == ownVersion && upright == turnedUpright)
        {
            return;
        }
        Turn(camera);
        turnedTo = camera;
        cameraVersion = seenCamera;
        ownVersion = Transform.Version;
        turnedUpright = upright;
    }

    private void Turn(Camera camera)
    {
        var view = camera.Transform.Rotation;
        if (!upright)
        {
            Transform.Rotation = view;
            return;
        }
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-6f)
        {
            return;
        }
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
