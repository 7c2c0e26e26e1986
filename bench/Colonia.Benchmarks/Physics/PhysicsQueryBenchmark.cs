using System.Numerics;
using BenchmarkDotNet.Attributes;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Physics;

/// <summary>The queries a frame makes in a map-sized world: a downward ground ray, a slanted screen-like ray, a walk step (a horizontal move and a gravity move, as a frame makes them).</summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmark
{
    private GameRuntime runtime = null!;
    private CharacterMover mover = null!;
    private float angle;

    [GlobalSetup]
    public void Setup()
    {
        runtime = BenchWorld.Create(scene =>
        {
            var hero = new SceneObject("Hero", scene);
            hero.Transform.Position = new Vector3(150f, 0f, 120f);
            mover = hero.AddComponent(new CharacterMover());
        });
        for (var i = 0; i < 100; i++)
        {
            Walk();
        }
    }

    [Benchmark]
    public bool GroundRay() =>
        runtime.Physics.Raycast(new Ray(new Vector3(151f, 10f, 121f), -Vector3.UnitY), out _, 20f, 1 << BenchWorld.GroundLayer);

    [Benchmark]
    public bool SlantedRay() =>
        runtime.Physics.Raycast(new Ray(new Vector3(-100f, 200f, -100f), new Vector3(1f, -0.8f, 1f)), out _);

    [Benchmark]
    public CollisionFlags Walk()
    {
        // Round and round a circle of radius 8 over tile seams.
        angle += 0.01f;
        mover.Move(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.08f);
        return mover.Move(new Vector3(0f, -0.01f, 0f));
    }
}
