/*
 * Loads and shows full-screen ads by ad unit; Load and Show return nothing, so success or failure
 * arrives through the events, while IsReady can be polled.
 */
namespace Colonia.Platform.Services;

/// <summary>Full-screen ads that the player closes, by ad unit.</summary>
public interface IInterstitialAds
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? Hidden;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}
