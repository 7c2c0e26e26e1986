using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Showcase;
using Colonia.Game.Content;
using Colonia.Game.Services;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// The runtime the host drives, with the game's maps and the showcase registered, the analytics file service
/// installed and the first scene loaded. Disposing writes out the analytics events; quit the runtime first.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string FirstMap = "Map-01";

    private readonly IAnalyticsService previousAnalytics;
    private readonly JsonLinesAnalyticsService analytics;

    private GameSession(GameRuntime runtime)
    {
        Runtime = runtime;
        previousAnalytics = GameServices.Analytics;
        analytics = new JsonLinesAnalyticsService(runtime.DataFolder);
        GameServices.Analytics = analytics;
    }

    public GameRuntime Runtime { get; }

    /// <summary>Makes the session for <paramref name="options"/>; throws <see cref="CommandLineException"/> for an unknown map.</summary>
    public static GameSession Start(HostOptions options, InputSource input)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = options.DataDir, Input = input });
        runtime.SetScreenSize(options.Width, options.Height);
        runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        runtime.AddSceneCatalog(new ShowcaseScene());
        var first = options.Map ?? DefaultScene(runtime);
        if (!runtime.SceneExists(first))
        {
            throw new CommandLineException($"no map is named '{first}'");
        }
        var session = new GameSession(runtime);
        try
        {
            runtime.LoadScene(first);
        }
        catch
        {
            session.Dispose();
            throw;
        }
        return session;
    }

    /// <summary>The first map; the showcase only when the program was built without its maps.</summary>
    public static string DefaultScene(GameRuntime runtime)
    {
        if (runtime.SceneExists(FirstMap))
        {
            return FirstMap;
        }
        Log.Warning($"No playable {FirstMap} was found in {MapCatalogFiles.ShippedFolder}; showing the {ShowcaseScene.Name} scene.");
        return ShowcaseScene.Name;
    }

    public void Dispose()
    {
        analytics.Dispose();
        if (ReferenceEquals(GameServices.Analytics, analytics))
        {
            GameServices.Analytics = previousAnalytics;
        }
    }
}
