using Colonia.Platform.Rendering;

namespace Colonia.Desktop.Rendering;

/// <summary>The colour changes of the UI's looks.</summary>
public static class UiTint
{
    /// <summary>The disabled look: most of the colour drained to its brightness in grey.</summary>
    public static Color Greyed(Color color, float fade = 1f)
    {
        var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return new Color(grey + 0.2f * (color.R - grey), grey + 0.2f * (color.G - grey), grey + 0.2f * (color.B - grey), color.A * fade);
    }

    /// <summary>The darker edge a raised button stands on.</summary>
    public static Color Lip(Color face) => new(face.R * 0.62f, face.G * 0.62f, face.B * 0.66f, face.A);
}
