using System.Numerics;
using Colonia.Game.Content.Icons;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// The program's icon, made of the game's own pictures: a house and a sheaf of wheat on an island in the sea,
/// drawn into a square of any size so that every icon size is sharp.
/// </summary>
public static class ProgramIcon
{
    /// <summary>The square sizes a desktop asks for, from the task bar to the launcher grid.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Draws the icon into the square at <paramref name="origin"/> with the side <paramref name="size"/>.</summary>
    public static void Draw(Vector2 origin, float size)
    {
        var icon = new IconCanvas().Place(origin, size, Color.White);
        icon.Rect(0.02f, 0.02f, 0.96f, 0.96f, 0.42f, Rgb(56, 184, 222));
        icon.Ellipse(0.5f, 0.72f, 0.4f, 0.17f, 0f, Rgb(242, 220, 160));
        icon.Ellipse(0.5f, 0.69f, 0.35f, 0.13f, 0f, Rgb(120, 196, 84));
        Picture("icon-house-3", origin, size, 0.16f, 0.12f, 0.6f);
        Picture("icon-wheat", origin, size, 0.58f, 0.44f, 0.3f);
    }

    private static void Picture(string name, Vector2 origin, float size, float x, float y, float side) =>
        UiIcons.Draw(name, new IconCanvas().Place(origin + new Vector2(x, y) * size, side * size, Color.White));

    private static Colonia.Platform.Rendering.Color Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);
}
