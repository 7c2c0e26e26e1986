using Colonia.Platform.Runtime;

namespace Colonia.Game.Tests.Core;

/// <summary>A browser that only notes the addresses it is asked to open.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url) => opened.Add(url);
}
