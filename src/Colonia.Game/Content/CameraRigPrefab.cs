/*
 * Puts the follow component on a rig object and the camera on its child, so movement and viewing
 * angle sit on separate transforms, with the numbers taken from the map settings.
 */
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>Builds the camera rig: the rig follows the character, its child camera looks down at the island.</summary>
public static class CameraRigPrefab
{
    public const string RigName = "CameraRig";
    public const string CameraName = "Main Camera";

    public static (SceneObject Rig, Camera Camera) Build(Scene scene, MapCamera settings, Transform? target = null)
    {
        var rig = new SceneObject(RigName, scene);
        var follow = rig.AddComponent<CameraFollow>();
        follow.cameraOffset = settings.Offset;
        // With the default null target the follow component starts without a character; the
        // returned rig lets the caller assign one later.
        follow.characterTransform = target;
        follow.smoothFactor = settings.SmoothFactor;
        follow.resetSmoothFactor = settings.ResetSmoothFactor;
        var cameraObject = new SceneObject(CameraName, rig.Transform);
        cameraObject.Transform.LocalEulerAngles = new System.Numerics.Vector3(settings.Pitch, settings.Yaw, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = settings.Size;
        return (rig, camera);
    }
}
