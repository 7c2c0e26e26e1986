using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Services;
using Colonia.Desktop.Showcase;
using Colonia.Game.Content;
using Colonia.Game.Content.Characters;
using Colonia.Game.UI;
using Colonia.Game.Services;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Services;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// The runtime the host drives, with the game's maps and the showcase registered, the offline services installed
/// (analytics file, ads, social, notification schedule) and the first scene loaded. Disposing writes out the
/// analytics events; quit the runtime first.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string FirstMap = "Map-01";

    private readonly IAnalyticsService previousAnalytics;
    private readonly JsonLinesAnalyticsService analytics;
    private readonly bool developer;

    private GameSession(GameRuntime runtime, bool developer)
    {
        Runtime = runtime;
        this.developer = developer;
        previousAnalytics = GameServices.Analytics;
        analytics = new JsonLinesAnalyticsService(runtime.DataFolder);
        GameServices.Analytics = analytics;
        GameServices.Ads = new LocalAdMediation();
        GameServices.Social = new LoggingSocialService();
        GameServices.Notifications = new ScheduledNotificationService(
            Path.Combine(runtime.DataFolder, ScheduledNotificationService.FileName),
            notifier: NotifySendNotifier.Find(Environment.GetEnvironmentVariable("PATH")));
        var faults = new List<string>();
        GameServices.AdConfiguration = AdConfiguration.FromEnvironment(Environment.GetEnvironmentVariable, AdConfiguration.Offline, faults);
        foreach (var fault in faults)
        {
            Log.Warning(fault);
        }
        runtime.SceneLoaded += AddDeveloperOverlay;
    }

    public GameRuntime Runtime { get; }

    /// <summary>Makes the session for <paramref name="options"/>; throws <see cref="CommandLineException"/> for an unknown map.</summary>
    public static GameSession Start(HostOptions options, InputSource input)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = options.DataDir, Input = input, WallClock = TimeProvider.System });
        runtime.SetScreenSize(options.Width, options.Height);
        runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        runtime.AddSceneCatalog(new ShowcaseScene());
        var first = options.Map ?? DefaultScene(runtime);
        if (!runtime.SceneExists(first))
        {
            throw new CommandLineException($"no map is named '{first}'");
        }
        var session = new GameSession(runtime, options.Developer);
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

    /// <summary>The loader, which opens the player's current map; the showcase only when the program was built without its maps.</summary>
    public static string DefaultScene(GameRuntime runtime)
    {
        if (runtime.SceneExists(FirstMap))
        {
            return MapSceneCatalog.LoaderSceneName;
        }
        Log.Warning($"No playable {FirstMap} was found in {MapCatalogFiles.ShippedFolder}; showing the {ShowcaseScene.Name} scene.");
        return ShowcaseScene.Name;
    }

    /// <summary>With --dev, every map gets the test buttons that add goods and population.</summary>
    private void AddDeveloperOverlay(Scene scene)
    {
        if (developer && scene.FindObjectOfType<UIController>() is { } display)
        {
            DevOverlayPrefab.Build(scene, display.EditorItemButtonHandler);
        }
    }

    public void Dispose()
    {
        Runtime.SceneLoaded -= AddDeveloperOverlay;
        analytics.Dispose();
        if (ReferenceEquals(GameServices.Analytics, analytics))
        {
            GameServices.Analytics = previousAnalytics;
        }
    }
}
