namespace Colonia.Platform.UI;

/// <summary>How a canvas maps its units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="Canvas.ConstantScaleFactor"/> pixels, whatever the window size.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to the screen, matching its width, its height or a mix of both.</summary>
    ScaleWithScreenSize,
}
