/*
 * Times a whole runtime step over a grid of box colliders, some of which carry a Spinner. Setup
 * runs 120 frames, two seconds of game time, through the benchmarked method itself, so that
 * first-call costs fall before the measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Runtime;

/// <summary>One 1/60 s frame of a scene of 2,000 objects with colliders, 500 of which have an Update hook.</summary>
[MemoryDiagnoser]
public class RuntimeFrameBenchmark
{
    private const int Objects = 2000;
    private const int WithUpdate = 500;
    private GameRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        runtime.LoadScene("Bench", scene =>
        {
            for (var i = 0; i < Objects; i++)
            {
                var obj = new SceneObject($"Object{i}", scene);
                obj.Transform.Position = new Vector3(i % 50 * 6f, 0f, i / 50 * 6f);
                obj.AddComponent(new BoxCollider { Size = new Vector3(6f, 1f, 6f) });
                // 2000 / 500 = 4, so objects 0, 4, 8 and so on get the hook. The count comes out
                // as WithUpdate only while Objects is a multiple of it.
                if (i % (Objects / WithUpdate) == 0)
                {
                    obj.AddComponent<Spinner>();
                }
            }
        });
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame() => runtime.Step(1f / 60f);
}
