namespace Colonia.Platform.Services;

/// <summary>Full-screen ads that grant a reward when watched to the end, by ad unit.</summary>
public interface IRewardedAds
{
    event Action<string, AdInfo>? Loaded;

    event Action<string, AdError>? LoadFailed;

    event Action<string, AdInfo>? Displayed;

    event Action<string, AdError, AdInfo>? DisplayFailed;

    event Action<string, AdInfo>? Clicked;

    event Action<string, AdInfo>? RevenuePaid;

    event Action<string, AdInfo>? Hidden;

    event Action<string, AdReward, AdInfo>? ReceivedReward;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}
