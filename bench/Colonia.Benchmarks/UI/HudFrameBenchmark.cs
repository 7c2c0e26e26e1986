using System.Numerics;
using BenchmarkDotNet.Attributes;
using Colonia.Game;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.UI;

/// <summary>
/// Frames of a map scene with the driver and the whole HUD, every counter shown, while the pointer moves over
/// it without pressing: the display's steady state, which should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HudFrameBenchmark
{
    private ColoniaGame game = null!;
    private int frame;

    private GameRuntime Runtime => game.Runtime;

    [GlobalSetup]
    public void Setup()
    {
        game = ColoniaGame.Start(new GameOptions { DataFolder = Directory.CreateTempSubdirectory("colonia-bench-hud-").FullName, Scenes = [] });
        Runtime.LoadScene("Map-01", scene =>
        {
            var engine = new SceneObject("Engine", new SceneObject("GameCore", scene).Transform).AddComponent<Engine>();
            var rig = new SceneObject("CameraRig", scene);
            rig.Transform.Position = new Vector3(0f, 0f, -10f);
            rig.AddComponent<Camera>();
            engine.uiController = HudPrefab.Build(scene, engine);
        });
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            Gamification.UpdateValue(item, 1000, false);
        }
        // The driver's play-time update every 6 s writes preferences; it is measured with the driver, not here.
        Config.playTimeInterval = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        Runtime.Input.MovePointer(new Vector2(frame * 13 % 1280, frame * 7 % 720));
        Runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
        Directory.Delete(Runtime.DataFolder, recursive: true);
    }
}
