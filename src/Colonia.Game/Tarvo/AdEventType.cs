namespace Tarvo;

/// <summary>Payload of the ad-event channel; its name is also sent as an analytics event.</summary>
public enum AdEventType
{
    None = 0,
    RewardVideoShow = 1,
    RewardVideoHidden = 2,
    InterstitialShow = 3,
    InterstitialHidden = 4,
}
