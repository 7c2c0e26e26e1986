/*
 * Steps a running game frame by frame and checks that signs turn with the main camera. The scene
 * holds a camera on a rig and two signs under a house, one upright, which follows only the
 * camera's yaw, and one that copies its whole rotation. After each change to the rig, the house or
 * a sign, one frame is stepped before the angles are compared.
 */
using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Content;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because
/// Camera.Main is static.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FaceCameraTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The absolute value treats q and -q as the same rotation, and the cap at 1 keeps a rounded-up
    /// dot product from making Acos return NaN. One float step below 1 already gives about 0.0007,
    /// hence a tolerance of 0.001.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b))));

    [Fact]
    public void ASignKeepsFacingTheCameraWhateverMovesAndStaysPutWhileNothingDoes()
    {
        SceneObject rig = null!, holder = null!;
        FaceCamera sign = null!, card = null!;
        game.Runtime.LoadScene("Signs", scene =>
        {
            rig = new SceneObject("Rig", scene);
            var eye = new SceneObject("Main Camera", rig.Transform);
            eye.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.8f, 0f);
            eye.AddComponent<Camera>();
            holder = new SceneObject("House", scene);
            sign = new SceneObject("Sign", holder.Transform).AddComponent<FaceCamera>();
            card = new SceneObject("Card", holder.Transform).AddComponent<FaceCamera>();
            card.upright = false;
        });
        var camera = Camera.Main!.Transform;

        void Check(string after)
        {
            // The heading comes from the forward vector's ground part, so the camera's pitch of
            // 0.8 must not show in the upright sign.
            var yaw = MathF.Atan2(camera.Forward.X, camera.Forward.Z);
            Assert.True(Angle(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), sign.Transform.Rotation) < 1e-3f, $"the sign after {after}");
            Assert.True(Angle(camera.Rotation, card.Transform.Rotation) < 1e-3f, $"the card after {after}");
        }

        game.Host.StepFrames(1);
        Check("the first frame");
        var standing = sign.Transform.Version;
        game.Host.StepFrames(3);
        // An unchanged version over three idle frames shows that the sign's transform is not
        // written again when nothing moved.
        Assert.Equal(standing, sign.Transform.Version);

        rig.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        game.Host.StepFrames(1);
        Check("the rig turned");
        // Turning the parent carries the sign along, so its local rotation has to be worked out
        // anew although the camera stood still.
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.7f);
        game.Host.StepFrames(1);
        Check("the house turned");
        // Overwrites the sign's own rotation while camera and house rest, so watching only those
        // two would miss it.
        sign.Transform.LocalRotation = Quaternion.Identity;
        game.Host.StepFrames(1);
        Check("someone turned the sign");
        sign.upright = false;
        game.Host.StepFrames(1);
        Assert.True(Angle(camera.Rotation, sign.Transform.Rotation) < 1e-3f, "a sign no longer upright turns with the camera whole");
    }
}
