/*
 * Keeps one BannerState per ad unit id, in order of creation, and changes it directly when called,
 * with no waiting and no callbacks. Create must come before the other calls for an id, because
 * they change nothing when Find returns null. Create, Show and Hide are also noted in the
 * mediation's request list, even for an unknown id.
 */
using Colonia.Platform.Rendering;
using Colonia.Platform.Services;

namespace Colonia.Game.Services;

/// <summary>Banners of the local mediation: a strip that the ad cards' view draws while it is visible.</summary>
public sealed class LocalBannerAds : IBannerAds
{
    private readonly LocalAdMediation mediation;
    private readonly List<BannerState> banners = [];

    internal LocalBannerAds(LocalAdMediation mediation) => this.mediation = mediation;

    public IReadOnlyList<BannerState> All => banners;

    /// <summary>The first visible banner, or null.</summary>
    public BannerState? Visible
    {
        get
        {
            for (var i = 0; i < banners.Count; i++)
            {
                if (banners[i].IsVisible)
                {
                    return banners[i];
                }
            }
            return null;
        }
    }

    public BannerState? Find(string adUnitId) => banners.Find(b => b.AdUnitId == adUnitId);

    public void Create(string adUnitId, BannerPosition position)
    {
        mediation.Record("banner", "create", adUnitId);
        // Creating an id again replaces its banner and puts it last, which matters to Visible:
        // with A and B in the list, creating A anew leaves B ahead of it.
        banners.RemoveAll(b => b.AdUnitId == adUnitId);
        banners.Add(new BannerState(adUnitId, position));
    }

    public void SetBackgroundColor(string adUnitId, Color color)
    {
        if (Find(adUnitId) is { } banner)
        {
            banner.BackgroundColor = color;
        }
    }

    public void Show(string adUnitId)
    {
        mediation.Record("banner", "show", adUnitId);
        if (Find(adUnitId) is { } banner)
        {
            banner.IsVisible = true;
        }
    }

    public void Hide(string adUnitId)
    {
        mediation.Record("banner", "hide", adUnitId);
        if (Find(adUnitId) is { } banner)
        {
            banner.IsVisible = false;
        }
    }
}
