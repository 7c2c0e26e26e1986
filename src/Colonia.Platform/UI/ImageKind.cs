namespace Colonia.Platform.UI;

/// <summary>What an image shows.</summary>
public enum ImageKind
{
    /// <summary>A flat rectangle of the image's colour, with rounded corners when a radius is set.</summary>
    Panel,

    /// <summary>The picture named by the image's sprite, tinted by its colour.</summary>
    Icon,
}
