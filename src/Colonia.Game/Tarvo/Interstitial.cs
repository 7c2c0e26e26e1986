using System.Diagnostics.CodeAnalysis;
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Tarvo;

/// <summary>Full-screen ads between moments of play, no more often than their pacing allows (game time).</summary>
public static class Interstitial
{
    public static bool isInited;

    public static InterstitialListener? listener;

    public static string adUnitID;

    /// <summary>Seconds between an interstitial being displayed and the next one.</summary>
    public static float interval;

    /// <summary>Seconds between a rewarded video (rewarded or closed) and the next interstitial.</summary>
    public static float postRewardVideoInterval;

    /// <summary>Game time before which no interstitial is shown.</summary>
    public static float nextTime;

    private static IInterstitialAds? ads;

    public static bool isAvailable => ads is not null && ads.IsReady(adUnitID);

    static Interstitial() => Reset();

    public static void Init(string id)
    {
        if (isInited)
        {
            return;
        }
        isInited = true;
        adUnitID = id;
        listener = new InterstitialListener();
        ads = GameServices.Ads.Interstitials;
        ads.Loaded += listener.OnInterstitialLoadedEvent;
        ads.LoadFailed += listener.OnInterstitialLoadFailedEvent;
        ads.Displayed += listener.OnInterstitialDisplayedEvent;
        ads.Clicked += listener.OnInterstitialClickedEvent;
        ads.Hidden += listener.OnInterstitialHiddenEvent;
        ads.DisplayFailed += listener.OnInterstitialAdFailedToDisplayEvent;
        Load();
        nextTime = interval;
    }

    public static void Load() => ads?.Load(adUnitID);

    public static void LoadWithDelay(float delay) => AdTimers.After(delay, Load);

    /// <summary>Shows an interstitial when one is ready and its time has come; an early request is dropped, not kept.</summary>
    public static void Show()
    {
        if (!isAvailable)
        {
            return;
        }
        if (Time.Seconds >= nextTime)
        {
            ads!.Show(adUnitID);
            Config.SendDesignEvent("AdAction", "ShowInsterstitial", null, 0);
        }
    }

    public static void UpdateTime(bool withDefaultInterval) =>
        nextTime = Time.Seconds + (withDefaultInterval ? interval : postRewardVideoInterval);

    [MemberNotNull(nameof(adUnitID))]
    internal static void Reset()
    {
        if (ads is not null && listener is not null)
        {
            ads.Loaded -= listener.OnInterstitialLoadedEvent;
            ads.LoadFailed -= listener.OnInterstitialLoadFailedEvent;
            ads.Displayed -= listener.OnInterstitialDisplayedEvent;
            ads.Clicked -= listener.OnInterstitialClickedEvent;
            ads.Hidden -= listener.OnInterstitialHiddenEvent;
            ads.DisplayFailed -= listener.OnInterstitialAdFailedToDisplayEvent;
        }
        isInited = false;
        listener = null;
        ads = null;
        adUnitID = string.Empty;
        interval = 60f;
        postRewardVideoInterval = 30f;
        nextTime = 0f;
    }
}
