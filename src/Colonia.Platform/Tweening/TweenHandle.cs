namespace Colonia.Platform.Tweening;

/// <summary>Names one tween; stays valid (and inactive) after the tween has ended, even when its slot is reused.</summary>
public readonly record struct TweenHandle
{
    private readonly TweenState? state;

    internal TweenHandle(TweenState state)
    {
        this.state = state;
        Id = state.Id;
    }

    /// <summary>A handle that names no tween.</summary>
    public static TweenHandle None => default;

    public long Id { get; }

    /// <summary>True until the tween completes or is cancelled.</summary>
    public bool IsActive => state is not null && state.Alive && state.Id == Id;

    internal TweenState? State => IsActive ? state : null;
}
