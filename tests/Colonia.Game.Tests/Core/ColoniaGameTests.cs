/*
 * Checks that ColoniaGame.Start installs the services from its options, and that they are gone
 * again both after a failed start and after the game is disposed.
 */
using Colonia.Game.Services;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class ColoniaGameTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("colonia-entry-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_start_on_an_unknown_scene_names_it_and_is_undone()
    {
        var analytics = new InMemoryAnalyticsService();

        // Start throws, so there is no game to dispose here; taking the services back out is up to
        // Start itself, which the last assertion checks.
        var error = Assert.Throws<UnknownSceneException>(() =>
            ColoniaGame.Start(new GameOptions { DataFolder = folder, FirstScene = "Map-99", Analytics = analytics }));

        Assert.Equal("Map-99", error.SceneName);
        Assert.Equal("no map is named 'Map-99'", error.Message);
        Assert.NotSame(analytics, GameServices.Analytics);
    }

    [Fact]
    public void The_options_services_serve_while_the_game_runs_and_the_fresh_ones_after_it()
    {
        var analytics = new InMemoryAnalyticsService();
        var vibration = new RecordingVibrationService();
        var now = new DateTime(2025, 6, 1, 8, 0, 0);

        // The using block ends the game before the last three assertions, which look at the static
        // services left behind. The clock returns a constant, so equality with it is exact while
        // the game runs.
        using (var game = ColoniaGame.Start(new GameOptions { DataFolder = folder, Analytics = analytics, Vibration = vibration, Clock = () => now }))
        {
            Assert.Same(analytics, GameServices.Analytics);
            Assert.Same(vibration, GameServices.Vibration);
            Assert.Equal(now, Game.Core.Utilities.LocalNow());
            Assert.Equal(folder, game.Runtime.DataFolder);
        }

        Assert.NotSame(analytics, GameServices.Analytics);
        Assert.NotSame(vibration, GameServices.Vibration);
        Assert.NotEqual(now, Game.Core.Utilities.LocalNow());
    }
}
