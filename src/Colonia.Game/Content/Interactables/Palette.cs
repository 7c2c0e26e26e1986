/*
 * Fixed colours that the builders of stones, store buildings and signs pass to their parts as
 * shared read-only values. One entry can serve several objects, so a change to it shows in more
 * than one place: Marble colours the stall's back wall, the mill's tower and the smithy's walls
 * alike.
 */
using Colonia.Platform.Rendering;

namespace Colonia.Game.Content.Interactables;

/// <summary>The colours of the usable objects: stone greys, field browns, marble and terracotta, and one per good.</summary>
public static class Palette
{
    public static readonly Color StoneLight = Color.FromHex("#B9BCC2");
    public static readonly Color StoneMid = Color.FromHex("#9EA2A9");
    public static readonly Color StoneDark = Color.FromHex("#80848C");
    public static readonly Color Soil = Color.FromHex("#8A5A33");
    public static readonly Color SoilWet = Color.FromHex("#6A4226");
    public static readonly Color Seed = Color.FromHex("#E6D28A");
    public static readonly Color Sprout = Color.FromHex("#7BCB4F");
    public static readonly Color Wheat = Color.FromHex("#F2C544");
    public static readonly Color ClayEarth = Color.FromHex("#C7744A");
    public static readonly Color ClayDug = Color.FromHex("#9C5232");
    public static readonly Color Marble = Color.FromHex("#F4F1EA");
    public static readonly Color Terracotta = Color.FromHex("#D2643C");
    /// <summary>
    /// Also the colour of the arrow on price signs, of the crest on the smithy's helmet and of a
    /// stall whose good has no awning colour of its own.
    /// </summary>
    public static readonly Color Awning = Color.FromHex("#E94F4F");
    public static readonly Color Fence = Color.FromHex("#C89A62");
    /// <summary>
    /// Built from four components because the six-digit hex form has no place for the fourth, here
    /// 0.35.
    /// </summary>
    public static readonly Color Ghost = new(1f, 1f, 1f, 0.35f);
    public static readonly Color Foundation = new(0.95f, 0.92f, 0.82f, 0.7f);
    public static readonly Color HorseCoat = Color.FromHex("#A0643A");
    public static readonly Color HorseMane = Color.FromHex("#4A2E1C");
    public static readonly Color Chest = Color.FromHex("#9B5E2A");
    public static readonly Color ChestBand = Color.FromHex("#F5C542");
    public static readonly Color Charge = Color.FromHex("#4FC3F7");
    /// <summary>
    /// Besides its use by name, this dark brown fills the mill's window.
    /// </summary>
    public static readonly Color Text = Color.FromHex("#3B2A14");
    public static readonly Color Gold = Color.FromHex("#F7C531");
    public static readonly Color Clay = Color.FromHex("#C8693E");
    public static readonly Color Pottery = Color.FromHex("#B8552E");
    public static readonly Color Flour = Color.FromHex("#F6F1E4");
    public static readonly Color Bread = Color.FromHex("#C98A3E");
}
