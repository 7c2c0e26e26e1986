/*
 * Gives the HUD code one place for its icon names, so builders and renderer refer to the same
 * strings. Builders use the constants directly, or go through ForItem when they hold a wallet
 * item, as the side counters do.
 */
using Colonia.Game.Core;

namespace Colonia.Game.Content.Hud;

/// <summary>The sprite names of the HUD's icons; the desktop renderer draws each as a small vector icon.</summary>
public static class HudSprites
{
    /// <summary>
    /// A constant added here must also be added to All by hand; nothing links the two, and a name
    /// left out escapes the renderer's check.
    /// </summary>
    public const string Stone = "icon-stone";
    public const string Gold = "icon-gold";
    public const string Clay = "icon-clay";
    public const string Pottery = "icon-pottery";
    public const string Wheat = "icon-wheat";
    public const string Flour = "icon-flour";
    public const string Bread = "icon-bread";
    public const string Horse = "icon-horse";
    public const string Population = "icon-population";
    public const string MiniMap = "icon-minimap";
    public const string Settings = "icon-settings";
    public const string HorseComeOff = "icon-horse-come-off";
    public const string Haptic = "icon-haptic";
    public const string Sound = "icon-sound";
    public const string Privacy = "icon-privacy";
    public const string Close = "icon-close";
    public const string Colosseum = "icon-colosseum";
    public const string PlayerMark = "icon-player-mark";

    /// <summary>Every sprite name above, for the renderer's check that it can draw each one.</summary>
    public static readonly string[] All =
    [
        Stone, Gold, Clay, Pottery, Wheat, Flour, Bread, Horse, Population, MiniMap, Settings,
        HorseComeOff, Haptic, Sound, Privacy, Close, Colosseum, PlayerMark,
    ];

    /// <summary>
    /// Horse is the fallback rather than a case of its own, so a new wallet item without an arm
    /// here shows the horse icon instead of failing.
    /// </summary>
    public static string ForItem(WalletItem item) => item switch
    {
        WalletItem.Stone => Stone,
        WalletItem.Gold => Gold,
        WalletItem.Clay => Clay,
        WalletItem.Pottery => Pottery,
        WalletItem.Wheat => Wheat,
        WalletItem.Flour => Flour,
        WalletItem.Bread => Bread,
        _ => Horse,
    };
}
