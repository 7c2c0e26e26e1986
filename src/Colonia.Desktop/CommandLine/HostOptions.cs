namespace Colonia.Desktop.CommandLine;

/// <summary>What the command line asks of the host.</summary>
public sealed class HostOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string? DataDir { get; set; }

    public string? Map { get; set; }

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>Run this many frames, then quit as closing the window does; null runs until closed.</summary>
    public int? Frames { get; set; }

    public string? Screenshot { get; set; }

    public bool Headless { get; set; }

    public bool ShowFps { get; set; }

    /// <summary>The developer overlay.</summary>
    public bool Developer { get; set; }

    /// <summary>The language code asked for; null leaves the choice to the settings and the system.</summary>
    public string? Language { get; set; }

    /// <summary>The install-desktop-entry command takes the entry out instead of putting it in.</summary>
    public bool Uninstall { get; set; }
}
