/*
 * Keeps an interstitial in stock by reacting to the mediation's callbacks: a failed load schedules
 * a retry through Interstitial, while a hidden or undisplayable ad asks for the next load at once.
 * Interstitial.Init creates the listener and subscribes its methods.
 */
using Colonia.Platform.Services;

namespace Tarvo;

/// <summary>Receives the mediation's interstitial callbacks: reloads, retries and paces.</summary>
public sealed class InterstitialListener
{
    public const int MaxRetryExponent = 6;

    /// <summary>Consecutive failed loads.</summary>
    public int retryAttempt;

    public void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => retryAttempt = 0;

    public void OnInterstitialLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
        // Counted before the delay is worked out, so the first failure waits 2 s, not 1.
        retryAttempt++;
        Interstitial.LoadWithDelay(RetryDelay(retryAttempt));
    }

    public void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        // Pacing counts from display: shown at 100 s with the default interval of 60, the next may
        // show from 160 s.
        Interstitial.UpdateTime(true);
        TarvoBit.adEvent.Raise(AdEventType.InterstitialShow);
    }

    public void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo) => Interstitial.Load();

    public void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo)
    {
    }

    public void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Interstitial.Load();
        TarvoBit.adEvent.Raise(AdEventType.InterstitialHidden);
    }

    /// <summary>2, 4, 8, 16, 32, then 64 seconds for every further failure.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));
}
