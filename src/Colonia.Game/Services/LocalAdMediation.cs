using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>
/// An ad mediation without a network: initialisation and loads finish after a short wait, interstitials and
/// rewarded videos are full-window cards (drawn by the ad cards' view), and tests can force loads and displays
/// to fail. Time is the sum of the frame times passed to <see cref="Advance"/>.
/// </summary>
public sealed class LocalAdMediation : IAdMediationService, IPumpedService
{
    public const float InitializeSeconds = 0.5f;
    public const float LoadSeconds = 1f;
    // Offline the card stands in for an ad: brief, and gone at a click or a key.
    public const float InterstitialSeconds = 2f;
    public const float RewardedSeconds = 10f;
    public const float RewardedLingerSeconds = 1.5f;

    private readonly List<AdRequest> requests = [];
    private double initializeDue = double.PositiveInfinity;
    private string? sdkKey;
    private string? userId;

    public LocalAdMediation()
    {
        Interstitials = new LocalInterstitialAds(this);
        RewardedAds = new LocalRewardedAds(this);
        Banners = new LocalBannerAds(this);
    }

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public LocalInterstitialAds Interstitials { get; }

    public LocalRewardedAds RewardedAds { get; }

    public LocalBannerAds Banners { get; }

    IInterstitialAds IAdMediationService.Interstitials => Interstitials;

    IRewardedAds IAdMediationService.RewardedAds => RewardedAds;

    IBannerAds IAdMediationService.Banners => Banners;

    /// <summary>The card on the screen, or null.</summary>
    public AdCard? Card { get; private set; }

    public bool IsDebuggerOpen { get; private set; }

    public double Now { get; private set; }

    public IReadOnlyList<AdRequest> Requests => requests;

    public string? UserId => userId;

    public void SetSdkKey(string sdkKey) => this.sdkKey = sdkKey;

    public void SetUserId(string userId) => this.userId = userId;

    public void Initialize()
    {
        Record("sdk", "initialize", string.Empty);
        if (IsInitialized || !double.IsPositiveInfinity(initializeDue))
        {
            return;
        }
        if (string.IsNullOrEmpty(sdkKey))
        {
            Log.Warning("The local ad mediation starts without an SDK key.");
        }
        Log.Info($"The local ad mediation starts (SDK key {AdConfiguration.Mask(sdkKey)}).");
        initializeDue = Now + InitializeSeconds;
    }

    public void ShowMediationDebugger()
    {
        Record("sdk", "debugger", string.Empty);
        IsDebuggerOpen = true;
    }

    public void CloseMediationDebugger() => IsDebuggerOpen = false;

    /// <summary>The close button of the card: an interstitial closes, a rewarded video closes with or without its reward.</summary>
    public void CloseCard()
    {
        if (Card is { Phase: not AdCardPhase.Opening } card)
        {
            card.CloseRequested = true;
        }
    }

    /// <summary>A tap on the card's ad.</summary>
    public void ClickCard()
    {
        if (Card is { Phase: not AdCardPhase.Opening } card)
        {
            card.ClickRequested = true;
        }
    }

    /// <summary>What the test screen lists: each ad unit asked for, with its state, the identifiers masked.</summary>
    public string DescribeUnits()
    {
        var lines = new List<string> { $"SDK key {AdConfiguration.Mask(sdkKey)} · {(IsInitialized ? "initialised" : "not initialised")}" };
        foreach (var request in requests)
        {
            var line = request.Format switch
            {
                "interstitial" => $"Interstitial {AdConfiguration.Mask(request.AdUnitId)}: {Interstitials.Describe(request.AdUnitId)}",
                "rewarded" => $"Rewarded video {AdConfiguration.Mask(request.AdUnitId)}: {RewardedAds.Describe(request.AdUnitId)}",
                "banner" => $"Banner {AdConfiguration.Mask(request.AdUnitId)}: {(Banners.Find(request.AdUnitId)?.IsVisible == true ? "shown" : "hidden")}",
                _ => null,
            };
            if (line is not null && !lines.Contains(line))
            {
                lines.Add(line);
            }
        }
        return string.Join('\n', lines);
    }

    public void Advance(float deltaTime)
    {
        Now += Math.Max(0f, deltaTime);
        if (!IsInitialized && Now >= initializeDue)
        {
            IsInitialized = true;
            Initialized?.Invoke();
        }
        Interstitials.Advance(deltaTime);
        RewardedAds.Advance(deltaTime);
    }

    internal void Record(string format, string operation, string adUnitId) => requests.Add(new AdRequest(format, operation, adUnitId, Now));

    internal void Open(AdCard card) => Card = card;

    internal void Dismiss(AdCard card)
    {
        if (Card == card)
        {
            Card = null;
        }
    }
}
