/*
 * Brackets a game's life around state shared by the whole process. Start resets that state,
 * creates the runtime and lets InstallServices fill the static service slots from the options;
 * only then does it register scene catalogs and load the first scene, so scene code finds the
 * services in place. A failure while choosing the language or loading scenes goes through Dispose
 * before it is rethrown. Two games cannot run side by side, because starting or disposing one
 * resets the state under the other.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Services;

namespace Colonia.Game;

/// <summary>
/// The one way the game is put together, for the program, the tests and the benchmarks alike: the static state
/// back to a fresh process's, the services installed, the runtime made with its scenes, the first scene opened.
/// Disposing quits the runtime, writes out the analytics events and resets the static state again.
/// </summary>
public sealed class ColoniaGame : IDisposable
{
    public const string FirstMap = "Map-01";
    public const string LoaderScene = MapSceneCatalog.LoaderSceneName;

    private readonly bool developer;
    private readonly JsonLinesAnalyticsService? analyticsFile;
    private bool disposed;

    private ColoniaGame(GameRuntime runtime, GameOptions options, JsonLinesAnalyticsService? analyticsFile)
    {
        Runtime = runtime;
        developer = options.Developer;
        this.analyticsFile = analyticsFile;
        // Subscribed in the constructor, before Start loads anything, so the first scene can get
        // its overlay too.
        runtime.SceneLoaded += AddDeveloperOverlay;
    }

    public GameRuntime Runtime { get; }

    /// <summary>Starts a game; throws <see cref="UnknownSceneException"/>, after undoing the start, for an unknown first scene.</summary>
    public static ColoniaGame Start(GameOptions options)
    {
        GameState.ResetAll();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            DataFolder = options.DataFolder,
            Input = options.Input,
            RandomSeed = options.RandomSeed,
            Version = options.Version,
            WallClock = options.WallClock,
            UrlOpener = options.UrlOpener,
        });
        runtime.SetScreenSize(options.ScreenWidth, options.ScreenHeight);
        var analyticsFile = InstallServices(options, runtime.DataFolder);
        var game = new ColoniaGame(runtime, options, analyticsFile);
        try
        {
            GameLanguage.Select(GameLanguage.Choose(options.Language, options.Locale ?? (static _ => null)));
            foreach (var scenes in options.Scenes ?? [MapSceneCatalog.Shipped()])
            {
                runtime.AddSceneCatalog(scenes);
            }
            // Without a first scene the game is returned with none loaded, and the caller opens
            // one through Runtime.
            if (options.FirstScene is { } first)
            {
                if (!runtime.SceneExists(first))
                {
                    throw new UnknownSceneException(first);
                }
                runtime.LoadScene(first);
            }
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return game;
    }

    private static JsonLinesAnalyticsService? InstallServices(GameOptions options, string dataFolder)
    {
        if (options.Clock is { } clock)
        {
            Utilities.LocalNow = clock;
        }
        // Made only when the caller supplies no analytics and wants records on disk. It is
        // returned so that Dispose can close it; a service passed in through the options is not
        // disposed here.
        var analyticsFile = options.Analytics is null && options.RecordsInDataFolder ? new JsonLinesAnalyticsService(dataFolder) : null;
        GameServices.Analytics = options.Analytics ?? (IAnalyticsService?)analyticsFile ?? new InMemoryAnalyticsService();
        if (options.Vibration is { } vibration)
        {
            GameServices.Vibration = vibration;
        }
        if (options.Sound is { } sound)
        {
            GameServices.Sound = sound;
        }
        if (options.RecordsInDataFolder || options.Notifier is not null)
        {
            // With a notifier but no recording, the file path is null. The lambda reads
            // Utilities.LocalNow at each call, so a clock replaced later is followed.
            GameServices.Notifications = new ScheduledNotificationService(
                options.RecordsInDataFolder ? Path.Combine(dataFolder, ScheduledNotificationService.FileName) : null,
                static () => Utilities.LocalNow(),
                options.Notifier);
        }
        if (options.AdSettings is { } settings)
        {
            var faults = new List<string>();
            // Faults are gathered in the list and logged as warnings, so they do not stop the
            // start.
            GameServices.AdConfiguration = AdConfiguration.FromEnvironment(settings, AdConfiguration.Offline, faults);
            foreach (var fault in faults)
            {
                Log.Warning(fault);
            }
        }
        return analyticsFile;
    }

    private void AddDeveloperOverlay(Scene scene)
    {
        if (developer && scene.FindObjectOfType<UIController>() is { } display)
        {
            DevOverlayPrefab.Build(scene, display.EditorItemButtonHandler);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Makes a repeated call do nothing; a second reset would otherwise wipe the state of a
        // game started since.
        disposed = true;
        Runtime.SceneLoaded -= AddDeveloperOverlay;
        // Quits while the services and the analytics file are still in place; closing the file or
        // resetting first would take them away from anything that runs during the quit.
        Runtime.Quit();
        analyticsFile?.Dispose();
        GameState.ResetAll();
    }
}
