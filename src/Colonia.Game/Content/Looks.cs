/*
 * Holds the shared colours and builds the small scene pieces that prefabs are assembled from. Part
 * and the two Label overloads follow one pattern: create a child object under the given parent,
 * place it in the parent's local space, then add and set up one renderer or text component.
 * GrassFor works out a tile's tint from its cell alone, so nothing has to be stored or seeded.
 */
using System.Numerics;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>The palette of the island and a helper to add a shape to a new child.</summary>
public static class Looks
{
    public static readonly Color Grass = Color.FromHex("#6CC04A");
    public static readonly Color Sand = Color.FromHex("#E9D59B");
    public static readonly Color Outline = Color.FromHex("#FFF9E6");
    public static readonly Color LockedFill = new(1f, 0.82f, 0.5f, 0.75f);
    public static readonly Color UnlockBox = new(1f, 0.98f, 0.88f, 0.85f);
    public static readonly Color Price = Color.FromHex("#5A3A14");
    public static readonly Color Plank = Color.FromHex("#B07A45");
    public static readonly Color DarkWood = Color.FromHex("#6E4A2A");
    public static readonly Color Rope = Color.FromHex("#D8C48E");
    public static readonly Color SignBoard = Color.FromHex("#F3E6C4");
    public static readonly Color SignText = Color.FromHex("#4A2C0E");
    public static readonly Color SignTextOutline = new(1f, 0.98f, 0.9f, 0.9f);
    public static readonly Color PopulationMark = Color.FromHex("#3C7DD9");
    public static readonly Color Sea = Color.FromHex("#2EC4C9");
    public static readonly Color Wave = new(0.85f, 0.98f, 0.98f, 0.6f);
    public static readonly Color Foam = new(0.92f, 1f, 1f, 0.5f);

    /// <summary>A grass shade that differs slightly from tile to tile but is the same for a cell on every run.</summary>
    public static Color GrassFor(MapCell cell)
    {
        // Both products may overflow int for distant or negative cells; unchecked lets them wrap,
        // and the uint casts keep the remainder below from going negative.
        var hash = unchecked((uint)(cell.I * 73856093) ^ (uint)(cell.J * 19349663));
        var t = (hash % 1000) / 1000f;
        // Since t runs from 0 to 0.999, the shade stays between 0.94 and just under 1.04. Cell [1,
        // 0] hashes to 73856093, so t is 0.093 and the shade about 0.949.
        var shade = 0.94f + 0.1f * t;
        return new Color(Math.Clamp(Grass.R * shade, 0f, 1f), Math.Clamp(Grass.G * shade, 0f, 1f), Math.Clamp(Grass.B * shade, 0f, 1f));
    }

    /// <summary>
    /// Returns the new child so that callers can go on to move it, hide it or add components to it.
    /// </summary>
    public static SceneObject Part(Transform parent, string name, Shape shape, Vector3 size, Vector3 position, Color color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Color = color;
        // See-through colours cast no shadow; the 0.999 threshold leaves room for rounding in an
        // alpha meant to be 1.
        renderer.CastsShadow = color.A >= 0.999f;
        return part;
    }

    public static TextLabel Label(Transform parent, string name, Vector3 position, float size, Color color, string text = "")
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<TextLabel>();
        label.Size = size;
        label.Color = color;
        label.Text = text;
        return label;
    }

    /// <summary>A 3D label from the string tables, kept in the current language.</summary>
    public static TextLabel Label(Transform parent, string name, Vector3 position, float size, Color color, TextKey key)
    {
        // The label starts with empty text, and LocalText then takes charge of it through the key.
        var label = Label(parent, name, position, size, color);
        LocalText.Show(label, key);
        return label;
    }
}
