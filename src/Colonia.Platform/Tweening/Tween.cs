/*
 * Forwards tween requests to the engine of the current GameRuntime and keeps no state of its own.
 * Methods that start a tween go through Engine and throw when no runtime is current, whereas the
 * Cancel overloads read the runtime directly and then report that nothing was cancelled.
 */
using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tweening;

/// <summary>The tweens of the current runtime, for game code: <c>Tween.Value(0f, 1f, 0.25f, onUpdate: MoveUpHandler, onComplete: DidComplete)</c>.</summary>
public static class Tween
{
    /// <summary>
    /// Looked up on every call rather than cached, so a tween always starts in the runtime that is
    /// current at that moment.
    /// </summary>
    private static TweenEngine Engine =>
        GameRuntime.Current?.Tweens ?? throw new InvalidOperationException("Tweens need a running game runtime on this thread.");

    /// <inheritdoc cref="TweenEngine.Value"/>
    public static TweenHandle Value(
        float from,
        float to,
        float time,
        Action<float> onUpdate,
        Action? onComplete = null,
        float delay = 0f,
        Ease ease = Ease.OutExpo,
        SceneObject? target = null) =>
        Engine.Value(from, to, time, onUpdate, onComplete, delay, ease, target);

    /// <inheritdoc cref="TweenEngine.MoveXY"/>
    public static TweenHandle MoveXY(
        SceneObject target,
        float x,
        float y,
        float time,
        Action? onComplete = null,
        float delay = 0f,
        Ease ease = Ease.OutExpo) =>
        Engine.MoveXY(target, x, y, time, onComplete, delay, ease);

    /// <inheritdoc cref="TweenEngine.Move"/>
    public static TweenHandle Move(
        SceneObject target,
        Vector3 position,
        float time,
        Action? onComplete = null,
        float delay = 0f,
        Ease ease = Ease.OutExpo) =>
        Engine.Move(target, position, time, onComplete, delay, ease);

    /// <summary>
    /// Returns false without a current runtime, so teardown code can call it after the runtime has
    /// gone.
    /// </summary>
    public static bool Cancel(TweenHandle handle) => GameRuntime.Current?.Tweens.Cancel(handle) ?? false;

    /// <summary>
    /// Gives 0 without a current runtime; otherwise the engine's own result is passed on.
    /// </summary>
    public static int Cancel(SceneObject target) => GameRuntime.Current?.Tweens.Cancel(target) ?? 0;
}
