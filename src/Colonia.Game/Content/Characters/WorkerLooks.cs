/*
 * Keeps the colours of the worker figure as shared read-only values, created when the class is
 * initialised and not changed afterwards. Nothing is built here: code that assembles figures reads
 * a field for each part, so editing one value recolours whatever uses it.
 */
using Colonia.Platform.Rendering;

namespace Colonia.Game.Content.Characters;

/// <summary>The colours of the worker figure, its tools and its gear.</summary>
public static class WorkerLooks
{
    public static readonly Color Skin = Color.FromHex("#F1C27D");
    public static readonly Color Tunic = Color.FromHex("#C0392B");
    public static readonly Color TunicHem = Color.FromHex("#E6B34A");
    public static readonly Color Sandal = Color.FromHex("#7A4B22");
    public static readonly Color Hair = Color.FromHex("#4A2F1B");
    public static readonly Color Wood = Color.FromHex("#9B6A3C");
    public static readonly Color Iron = Color.FromHex("#8E979F");
    public static readonly Color Bronze = Color.FromHex("#CD7F32");
    public static readonly Color Gold = Color.FromHex("#F4C430");
    public static readonly Color Leather = Color.FromHex("#8B5A2B");
    public static readonly Color Crest = Color.FromHex("#D7263D");
    public static readonly Color Steel = Color.FromHex("#C9D1D9");
    public static readonly Color Glow = Color.FromHex("#FFD23F");
    /// <summary>
    /// The fourth number is alpha, so at 0.45 what lies behind shows through. The other three come
    /// to about #FFD940, close to Glow, so the two should be changed together.
    /// </summary>
    public static readonly Color GlowHalo = new(1f, 0.85f, 0.25f, 0.45f);
    public static readonly Color Burlap = Color.FromHex("#C8A96E");
    public static readonly Color Seeds = Color.FromHex("#E8D27A");
    public static readonly Color Water = Color.FromHex("#3AA7D8");
    public static readonly Color Stone = Color.FromHex("#9A9A96");
    public static readonly Color StoneLight = Color.FromHex("#B7B7B2");
}
