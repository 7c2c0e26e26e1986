using System.Numerics;
using Colonia.Game.Content.Icons;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>The program's icon (the game's <see cref="UiIcons.Program"/> picture) at the sizes a desktop uses.</summary>
public static class ProgramIcon
{
    /// <summary>The square sizes a desktop asks for, from the task bar to the launcher grid.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Draws the icon into the square at <paramref name="origin"/> with the side <paramref name="size"/>.</summary>
    public static void Draw(Vector2 origin, float size) => UiIcons.Draw(UiIcons.Program, new IconCanvas().Place(origin, size, Color.White));
}
