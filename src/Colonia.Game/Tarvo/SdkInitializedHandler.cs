using Colonia.Game.Services;

namespace Tarvo;

/// <summary>Sets up the three ad formats once the mediation reports it is ready; only then may ads be shown.</summary>
public sealed class SdkInitializedHandler
{
    public void OnSdkInitialized()
    {
        var configuration = GameServices.AdConfiguration;
        Interstitial.Init(configuration.InterstitialAdUnitId);
        RewardVideo.Init(configuration.RewardedVideoAdUnitId);
        Banner.Init(configuration.BannerAdUnitId);
        TarvoBit.areAdsInitialized = true;
    }
}
