/*
 * Carries one tween from Rent through Step to Kill; Compact then resets and pools it.
 */
using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tweening;

/// <summary>One running tween; pooled by the engine and reused under a new id.</summary>
internal sealed class TweenState
{
    public long Id;
    public bool Alive;
    public bool Begun;
    public TweenKind Kind;
    public SceneObject? Target;
    public float StartTime;
    public float PausedTime;
    public float LastSeen;
    public float Delay;
    public float Duration;
    public Ease Ease;
    public float From;
    public float To;
    /// <summary>
    /// Read from the target once the delay ends, not at creation.
    /// </summary>
    public Vector3 FromPosition;
    public Vector3 ToPosition;
    public Action<float>? OnUpdate;
    public Action? OnComplete;

    /// <summary>
    /// Begun and PausedTime must be cleared here because Rent does not set them.
    /// </summary>
    public void Reset()
    {
        Alive = false;
        Begun = false;
        Target = null;
        OnUpdate = null;
        OnComplete = null;
        PausedTime = 0f;
    }
}
