using System.Numerics;
using Colonia.Game;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// The shipped Map-01 opened through the loader in a fresh data folder, with the player brought into one of
/// the steady states of <see cref="MapFrameState"/>. <see cref="Frame"/> runs one 1/60 s frame of it.
/// </summary>
public sealed class ShippedMapSession : IDisposable
{
    public const float FrameTime = 1f / 60f;

    // Eight stick directions held 15 frames each: a closed octagon of about 1.6 m radius inside the start tile.
    private const int LapFrames = 120;
    private static readonly Vector3 LapStart = new(10.1f, 0f, 14f);
    private static readonly Vector3 PayingSpot = new(12f, 0f, 3.6f);

    private readonly MapFrameState state;
    private readonly ColoniaGame game;
    private readonly Character player;
    private int frame;

    public ShippedMapSession(MapFrameState state)
    {
        this.state = state;
        Folder = Directory.CreateTempSubdirectory("colonia-bench-map-").FullName;
        game = ColoniaGame.Start(new GameOptions { DataFolder = Folder, RandomSeed = 7, FirstScene = ColoniaGame.LoaderScene });
        // Saves, the play-time record and the bonus pop-ups come every few seconds, not every frame.
        Gamification.saveInterval = float.MaxValue;
        Gamification.bonusPopupInitialDelay = float.MaxValue;
        Gamification.bonusInterval = float.MaxValue;
        Config.playTimeInterval = float.MaxValue;
        player = Runtime.ActiveScene.FindObjectsOfType<Character>(true).First(c => c.type == CharacterType.Main);
        Step(120);
        if (state == MapFrameState.Walking)
        {
            WalkTo(LapStart);
        }
        if (state == MapFrameState.Paying)
        {
            StartPaying();
        }
        Step(3 * LapFrames);
    }

    public GameRuntime Runtime => game.Runtime;

    public string Folder { get; }

    /// <summary>The locked tile being paid for in the paying state.</summary>
    public Ground? PaidTile { get; private set; }

    public void Frame()
    {
        if (state == MapFrameState.Walking)
        {
            var angle = frame / (LapFrames / 8) * (MathF.PI / 4f);
            Runtime.Input.SetAxes(MathF.Cos(angle), MathF.Sin(angle));
            frame = (frame + 1) % LapFrames;
        }
        Runtime.Step(FrameTime);
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Walks into the unlock box of the tile south of the start, with gold for a long time and a price that
    /// stays far from paid, so every measured frame takes its coin.
    /// </summary>
    private void StartPaying()
    {
        Gamification.UpdateValue(WalletItem.Gold, 1_000_000_000, false);
        WalkTo(PayingSpot);
        PaidTile = Gamification.groundUnlockerLib.Values.Single(g => g.data.state == ItemState.Unlocking);
        PaidTile.data.unlockCost = 1_000_000_000;
    }

    private void WalkTo(Vector3 target)
    {
        var camera = Camera.Main!;
        var forward = Flat(camera.Transform.Forward);
        var right = Flat(camera.Transform.Right);
        for (var i = 0; i < 1200; i++)
        {
            var delta = target - player.Transform.Position with { Y = 0f };
            if (delta.Length() < 0.2f)
            {
                Runtime.Input.SetAxes(0f, 0f);
                return;
            }
            var h = Vector3.Dot(delta, right);
            var v = Vector3.Dot(delta, forward);
            var max = MathF.Max(MathF.Abs(h), MathF.Abs(v));
            Runtime.Input.SetAxes(MathF.Abs(h) > 0.4f * max ? MathF.Sign(h) : 0f, MathF.Abs(v) > 0.4f * max ? MathF.Sign(v) : 0f);
            Runtime.Step(FrameTime);
        }
        throw new InvalidOperationException($"The player did not reach {target}; it stands at {player.Transform.Position}.");
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
}
