using Colonia.Platform.Hosting;
using Colonia.Platform.Runtime;

namespace Colonia.Platform.Tests;

/// <summary>A runtime with its own temporary data folder and a 1/60 s host.</summary>
internal static class TestRuntime
{
    public static (GameRuntime Runtime, HeadlessHost Host) Create(string? dataFolder = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions
        {
            DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("colonia-test-").FullName,
            RandomSeed = 1,
        });
        return (runtime, new HeadlessHost(runtime));
    }
}
