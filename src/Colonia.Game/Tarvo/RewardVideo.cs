using System.Diagnostics.CodeAnalysis;
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Platform.Services;

namespace Tarvo;

/// <summary>
/// Videos the player chooses to watch for a bonus. The outcome reaches the game only through
/// <see cref="TarvoBit.adResponse"/>, raised when the video closes.
/// </summary>
public static class RewardVideo
{
    public static bool isInited;

    public static RewardVideoListener? listener;

    public static string adUnitID;

    /// <summary>The video being shown has granted its reward.</summary>
    public static bool didGetReward;

    private static IAdMediationService? sdk;

    private static IRewardedAds? ads;

    /// <summary>Whether a video is ready to be shown; none is until the ads have started.</summary>
    public static bool isAvailable => sdk is not null && ads is not null && sdk.IsInitialized && ads.IsReady(adUnitID);

    static RewardVideo() => Reset();

    public static void Init(string id)
    {
        if (isInited)
        {
            return;
        }
        isInited = true;
        adUnitID = id;
        listener = new RewardVideoListener();
        sdk = GameServices.Ads;
        ads = sdk.RewardedAds;
        ads.Loaded += listener.OnRewardedAdLoadedEvent;
        ads.LoadFailed += listener.OnRewardedAdLoadFailedEvent;
        ads.Displayed += listener.OnRewardedAdDisplayedEvent;
        ads.Clicked += listener.OnRewardedAdClickedEvent;
        ads.RevenuePaid += listener.OnRewardedAdRevenuePaidEvent;
        ads.Hidden += listener.OnRewardedAdHiddenEvent;
        ads.DisplayFailed += listener.OnRewardedAdFailedToDisplayEvent;
        ads.ReceivedReward += listener.OnRewardedAdReceivedRewardEvent;
        Load();
    }

    public static void Load() => ads?.Load(adUnitID);

    public static void LoadWithDelay(float delay) => AdTimers.After(delay, Load);

    /// <summary>Shows a video when one is ready; otherwise nothing at all happens, so callers check <see cref="isAvailable"/> first.</summary>
    public static void Show()
    {
        didGetReward = false;
        if (!isAvailable)
        {
            return;
        }
        ads!.Show(adUnitID);
        Config.SendDesignEvent("AdAction", "ShowRewardedVideo", null, 0);
    }

    [MemberNotNull(nameof(adUnitID))]
    internal static void Reset()
    {
        if (ads is not null && listener is not null)
        {
            ads.Loaded -= listener.OnRewardedAdLoadedEvent;
            ads.LoadFailed -= listener.OnRewardedAdLoadFailedEvent;
            ads.Displayed -= listener.OnRewardedAdDisplayedEvent;
            ads.Clicked -= listener.OnRewardedAdClickedEvent;
            ads.RevenuePaid -= listener.OnRewardedAdRevenuePaidEvent;
            ads.Hidden -= listener.OnRewardedAdHiddenEvent;
            ads.DisplayFailed -= listener.OnRewardedAdFailedToDisplayEvent;
            ads.ReceivedReward -= listener.OnRewardedAdReceivedRewardEvent;
        }
        isInited = false;
        listener = null;
        sdk = null;
        ads = null;
        adUnitID = string.Empty;
        didGetReward = false;
    }
}
