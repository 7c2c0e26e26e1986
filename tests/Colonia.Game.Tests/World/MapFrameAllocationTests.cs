using Colonia.Game.Characters;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;

namespace Colonia.Game.Tests.World;

/// <summary>
/// The shipped Map-01, opened through the loader, allocates nothing per frame once it has settled: neither
/// with the player standing still nor walking a loop that crosses from tile to tile.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MapFrameAllocationTests : IDisposable
{
    private const int LapFrames = 120;

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settled_frames_of_the_shipped_map_allocate_nothing(bool walking)
    {
        game.Runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        game.Runtime.LoadScene(MapSceneCatalog.LoaderSceneName);
        // Saves, the play-time record and the bonus pop-ups come every few seconds; they are not frame work.
        Gamification.saveInterval = float.MaxValue;
        Gamification.bonusPopupInitialDelay = float.MaxValue;
        Config.playTimeInterval = float.MaxValue;
        var player = game.Runtime.ActiveScene.FindObjectsOfType<Character>(true).Single(c => c.type == CharacterType.Main);
        var frame = 0;
        void Step()
        {
            if (walking)
            {
                // Eight stick directions, 15 frames each: a closed loop across tile borders.
                var angle = frame / (LapFrames / 8) * (MathF.PI / 4f);
                game.Host.SetJoystick(MathF.Cos(angle), MathF.Sin(angle));
                frame = (frame + 1) % LapFrames;
            }
            game.Host.StepFrames(1);
        }

        for (var i = 0; i < 3 * LapFrames; i++)
        {
            Step();
        }
        var tiles = new HashSet<string>(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3 * LapFrames; i++)
        {
            Step();
            tiles.Add(player.currentGround!.Name);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(walking, tiles.Count > 1);
        Assert.Equal(0, allocated);
    }
}
