namespace Colonia.Platform.Services;

/// <summary>
/// An ad mediation service. Every event is raised on the main thread; an implementation whose own callbacks
/// arrive on another thread queues them for the main thread first.
/// </summary>
public interface IAdMediationService
{
    bool IsInitialized { get; }

    /// <summary>Raised once initialisation has finished.</summary>
    event Action? Initialized;

    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    void Initialize();

    /// <summary>Opens the mediation's own test screen.</summary>
    void ShowMediationDebugger();

    IInterstitialAds Interstitials { get; }

    IRewardedAds RewardedAds { get; }

    IBannerAds Banners { get; }
}
