namespace Tarvo;

/// <summary>Payload of the ad-response channel: whether a rewarded video granted its reward.</summary>
public enum AdResponseType
{
    None = 0,
    Success = 1,
    Fail = 2,
}
