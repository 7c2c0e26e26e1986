using Colonia.Platform.UI;

namespace Colonia.Game.Content.Icons;

public static partial class UiIcons
{
    /// <summary>The program's own icon, for the window, the launcher and the task bar.</summary>
    public const string Program = "icon-program";

    /// <summary>A house and a sheaf of wheat of the game's own pictures on an island in the sea.</summary>
    private static void ProgramPicture(IIconCanvas c)
    {
        c.Rect(0.02f, 0.02f, 0.96f, 0.96f, 0.42f, Rgb(0x38B8DE));
        c.Ellipse(0.5f, 0.72f, 0.4f, 0.17f, 0f, Rgb(0xF2DCA0));
        c.Ellipse(0.5f, 0.69f, 0.35f, 0.13f, 0f, Rgb(0x78C454));
        Draw("icon-house-3", new InsetIconCanvas(c, 0.16f, 0.12f, 0.6f));
        Wheat(new InsetIconCanvas(c, 0.58f, 0.44f, 0.3f));
    }
}
