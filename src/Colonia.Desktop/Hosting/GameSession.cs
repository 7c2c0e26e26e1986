using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Showcase;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;

namespace Colonia.Desktop.Hosting;

/// <summary>The runtime the host drives, with its scenes registered and the first one loaded.</summary>
public static class GameSession
{
    /// <summary>Makes the runtime for <paramref name="options"/>; throws <see cref="CommandLineException"/> for an unknown map.</summary>
    public static GameRuntime Create(HostOptions options, InputSource input)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = options.DataDir, Input = input });
        runtime.SetScreenSize(options.Width, options.Height);
        runtime.AddSceneCatalog(new ShowcaseScene());
        var first = options.Map ?? ShowcaseScene.Name;
        if (!runtime.SceneExists(first))
        {
            throw new CommandLineException($"no map is named '{first}'");
        }
        runtime.LoadScene(first);
        return runtime;
    }
}
