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

    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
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
