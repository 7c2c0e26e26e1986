using Colonia.Desktop.CommandLine;
using Colonia.Desktop.Services;
using Colonia.Desktop.Showcase;
using Colonia.Game;
using Colonia.Game.Content;
using Colonia.Platform.Input;
using Colonia.Platform.Runtime;
using Colonia.Platform.Services;

namespace Colonia.Desktop.Hosting;

/// <summary>
/// The game as the program starts it: the shipped maps and the showcase, the analytics and reminder files in the
/// data folder, notify-send for reminders, the ad account from the environment, and the first scene loaded.
/// Disposing quits the runtime (if the loop has not) and writes out the analytics events.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string FirstMap = ColoniaGame.FirstMap;

    private readonly ColoniaGame game;

    private GameSession(ColoniaGame game) => this.game = game;

    public GameRuntime Runtime => game.Runtime;

    /// <summary>Makes the session for <paramref name="options"/>; throws <see cref="CommandLineException"/> for an unknown map.</summary>
    /// <param name="vibration">The window's gamepad rumble; null where there is no window.</param>
    public static GameSession Start(HostOptions options, InputSource input, IVibrationService? vibration = null)
    {
        var shipped = MapSceneCatalog.Shipped();
        var gameOptions = new GameOptions
        {
            DataFolder = options.DataDir,
            Version = ProgramVersion.Current,
            Input = input,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            Scenes = [shipped, new ShowcaseScene()],
            FirstScene = options.Map ?? DefaultScene(shipped),
            Vibration = vibration,
            Notifier = NotifySendNotifier.Find(Environment.GetEnvironmentVariable("PATH")),
            UrlOpener = SystemBrowser.ForThisSystem(Environment.GetEnvironmentVariable("PATH")),
            RecordsInDataFolder = true,
            AdSettings = Environment.GetEnvironmentVariable,
            Developer = options.Developer,
            Language = options.Language,
            Locale = Environment.GetEnvironmentVariable,
            WallClock = WallClock.Provider,
        };
        try
        {
            return new GameSession(ColoniaGame.Start(gameOptions));
        }
        catch (UnknownSceneException e)
        {
            throw new CommandLineException(e.Message);
        }
    }

    /// <summary>The loader, which opens the player's current map; the showcase only when the program was built without its maps.</summary>
    private static string DefaultScene(MapSceneCatalog shipped)
    {
        if (shipped.Contains(FirstMap))
        {
            return ColoniaGame.LoaderScene;
        }
        Log.Warning($"No playable {FirstMap} was found in {MapCatalogFiles.ShippedFolder}; showing the {ShowcaseScene.Name} scene.");
        return ShowcaseScene.Name;
    }

    public void Dispose() => game.Dispose();
}
