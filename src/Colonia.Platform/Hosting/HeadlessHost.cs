using System.Numerics;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Hosting;

/// <summary>
/// Drives a runtime the way the window does, with a fixed frame time and scripted input, for tests and tools.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(GameRuntime runtime, float frameTime = DefaultFrameTime)
    {
        Runtime = runtime;
        FrameTime = frameTime;
    }

    public GameRuntime Runtime { get; }

    public float FrameTime { get; set; }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameTime);
        }
    }

    public void StepSeconds(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds; throws when <paramref name="timeoutSeconds"/> of game time pass first.</summary>
    public int StepUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        var limit = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (var frame = 0; frame <= limit; frame++)
        {
            if (condition())
            {
                return frame;
            }
            Runtime.Step(FrameTime);
        }
        throw new TimeoutException($"{what ?? "The condition"} did not hold within {timeoutSeconds} s of game time.");
    }

    public void SetJoystick(float horizontal, float vertical) => Runtime.Input.SetAxes(horizontal, vertical);

    /// <summary>A click at a screen point, the way the window passes a mouse click on: down for one frame, up on the next.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Runtime.Pointer.Update(screenPoint, down: true);
        Runtime.Step(FrameTime);
        Runtime.Pointer.Update(screenPoint, down: false);
        Runtime.Step(FrameTime);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, holds
    /// there for <paramref name="holdFrames"/> frames and releases, the way the window passes a mouse drag on: on the
    /// world it works the floating joystick.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int holdFrames = 0)
    {
        Runtime.Pointer.Update(from, down: true);
        Runtime.Step(FrameTime);
        for (var i = 1; i <= frames + holdFrames; i++)
        {
            Runtime.Pointer.Update(Vector2.Lerp(from, to, Math.Min(i, frames) / (float)frames), down: true);
            Runtime.Step(FrameTime);
        }
        Runtime.Pointer.Update(to, down: false);
        Runtime.Step(FrameTime);
    }
}
