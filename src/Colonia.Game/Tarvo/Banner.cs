/*
 * Creates one bottom-centre banner on the first Init and shows it at once. Show and Hide do
 * nothing until Init has stored the service, and Reset returns the state to that point.
 */
using System.Diagnostics.CodeAnalysis;
using Colonia.Game.Services;
using Colonia.Platform.Rendering;
using Colonia.Platform.Services;

namespace Tarvo;

/// <summary>The ad strip at the bottom of the screen; shown from start-up on, never hidden by the game.</summary>
public static class Banner
{
    public static readonly Color BackgroundColor = new(0.5f, 0.5f, 0.5f, 1f);

    public static bool isInited;

    public static string adUnitID;

    private static IBannerAds? ads;

    static Banner() => Reset();

    public static void Init(string id)
    {
        // A second Init is ignored, even with another id, so Create runs once until Reset.
        if (isInited)
        {
            return;
        }
        isInited = true;
        adUnitID = id;
        ads = GameServices.Ads.Banners;
        ads.Create(adUnitID, BannerPosition.BottomCenter);
        ads.SetBackgroundColor(adUnitID, BackgroundColor);
        Show();
    }

    public static void Show() => ads?.Show(adUnitID);

    public static void Hide() => ads?.Hide(adUnitID);

    [MemberNotNull(nameof(adUnitID))]
    internal static void Reset()
    {
        isInited = false;
        adUnitID = string.Empty;
        ads = null;
    }
}
