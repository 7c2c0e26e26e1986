/*
 * Decides a full-window card's title, timer length and which keys close it.
 */
namespace Colonia.Game.Services;

public enum AdCardKind
{
    Interstitial,
    RewardedVideo,
}
