namespace Colonia.Game.Services;

/// <summary>The full-window ad that the local mediation is showing.</summary>
public sealed class AdCard
{
    internal AdCard(AdCardKind kind, string adUnitId)
    {
        Kind = kind;
        AdUnitId = adUnitId;
    }

    public AdCardKind Kind { get; }

    public string AdUnitId { get; }

    public AdCardPhase Phase { get; internal set; }

    /// <summary>Seconds until the card closes by itself, or for a rewarded video until the reward.</summary>
    public float Remaining { get; internal set; }

    internal bool CloseRequested { get; set; }

    internal bool ClickRequested { get; set; }
}
