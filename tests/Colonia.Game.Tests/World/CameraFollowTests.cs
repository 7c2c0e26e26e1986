/*
 * Drives the camera rig frame by frame on a headless host and checks where it stands relative to
 * its target. Build loads a small scene with a target and a rig, and must run before a test
 * touches either. The cases cover the unsmoothed first frame, rigid following, lag under
 * smoothing, and the fading of the smoothing factor itself.
 */
using System.Numerics;
using Colonia.Game.World;
using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.World;

public sealed class CameraFollowTests : IDisposable
{
    private static readonly Vector3 Offset = new(-13f, 22f, -13f);
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-camera-").FullName;
    private readonly GameRuntime runtime;
    private readonly HeadlessHost host;
    private SceneObject target = null!;
    private CameraFollow follow = null!;

    public CameraFollowTests()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = folder });
        host = new HeadlessHost(runtime);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Build(float smoothFactor, bool reset)
    {
        // LoadScene runs this callback before it returns, so the fields are set for the test, and
        // the rig has its target and factors before the first stepped frame.
        runtime.LoadScene("Map-01", scene =>
        {
            target = new SceneObject("Character", scene);
            target.Transform.Position = new Vector3(12f, 0f, 6f);
            var rig = new SceneObject("CameraRig", scene);
            follow = rig.AddComponent<CameraFollow>();
            follow.characterTransform = target.Transform;
            follow.cameraOffset = Offset;
            follow.smoothFactor = smoothFactor;
            follow.resetSmoothFactor = reset;
        });
    }

    [Fact]
    public void FirstFrame_PlacesTheRigWithoutSmoothing_AndRemembersTheTarget()
    {
        // A factor of 1 would make the rig lag if the first frame were smoothed, so exact equality
        // proves that it is not.
        Build(smoothFactor: 1f, reset: false);

        host.StepFrames(1);

        Assert.Equal(target.Transform.Position + Offset, follow.Transform.Position);
        Assert.Same(target.Transform, follow.initialTransform);
    }

    [Fact]
    public void RigidFollow_IsAtTargetPlusOffsetAfterEveryFrame()
    {
        Build(smoothFactor: 0f, reset: false);
        host.StepFrames(1);

        for (var frame = 0; frame < 30; frame++)
        {
            // The target moves before the frame is stepped, so the rig has to catch up within that
            // same frame.
            target.Transform.Position += new Vector3(0.08f, 0f, 0.05f);
            host.StepFrames(1);
            Assert.True(Vector3.Distance(target.Transform.Position + Offset, follow.Transform.Position) < 1e-3f, $"frame {frame}");
        }
    }

    [Fact]
    public void SmoothedFollow_LagsBehindAMovingTarget()
    {
        Build(smoothFactor: 1f, reset: false);
        host.StepFrames(1);

        target.Transform.Position += new Vector3(6f, 0f, 0f);
        host.StepFrames(1);

        var lag = Vector3.Distance(target.Transform.Position + Offset, follow.Transform.Position);
        // The jump is 6 units, so the rig may close at most 1 of them in one frame and must not
        // overshoot or move away.
        Assert.InRange(lag, 5f, 6f);
    }

    /// <summary>
    /// The first frame fades too: ten frames from 1 give 0.95^10 = 0.5987. After 58 frames about
    /// 0.051 is left; the 59th gives about 0.048, which is under 0.05 and becomes 0. Starting from
    /// 0.5, that happens at frame 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 10, 0.5987f)]
    [InlineData(1f, 58, 0.0513f)]
    [InlineData(1f, 59, 0f)]
    [InlineData(0.5f, 44, 0.0524f)]
    [InlineData(0.5f, 45, 0f)]
    public void SmoothFactor_FadesBy95PercentAFrame_AndTurnsRigidBelowFivePercent(float start, int frames, float expected)
    {
        Build(start, reset: true);

        host.StepFrames(frames);

        Assert.Equal(expected, follow.smoothFactor, 3);
        // Reaching 0 also clears the flag, which ends the fading.
        Assert.Equal(expected > 0f, follow.resetSmoothFactor);
    }
}
