/*
 * Moves trigger spheres in circles over the shared tiles and times a physics step together with
 * the moves that feed it. Setup fills the body and counter lists as it builds the scene, then runs
 * the benchmarked method 200 times, so that measurement starts with contacts already made.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Physics;

/// <summary>One fixed physics step of a map-sized world: 2,000 static tiles and 10 trigger spheres moving over them.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Movers = 10;
    private readonly List<RigidBody> bodies = [];
    private readonly List<ContactCounter> counters = [];
    private GameRuntime runtime = null!;
    private float angle;

    [GlobalSetup]
    public void Setup()
    {
        runtime = BenchWorld.Create(scene =>
        {
            for (var i = 0; i < Movers; i++)
            {
                var mover = new SceneObject($"Detector{i}", scene);
                mover.AddComponent(new SphereCollider { Radius = 5f, IsTrigger = true });
                bodies.Add(mover.AddComponent<RigidBody>());
                counters.Add(mover.AddComponent<ContactCounter>());
            }
        });
        for (var i = 0; i < 200; i++)
        {
            Step();
        }
        // A sphere that met no tile would make the timing meaningless, so setup fails unless each
        // counter took a trigger call.
        if (counters.Exists(c => c.Calls == 0))
        {
            throw new InvalidOperationException("Every detector should touch tiles.");
        }
    }

    [Benchmark]
    public void Step()
    {
        angle += 0.02f;
        for (var i = 0; i < bodies.Count; i++)
        {
            var center = new Vector3(40f + i * 22f, 0f, 60f + i * 10f);
            // Body i runs i radians ahead on a circle of radius 30; at 0.02 radians a step, a
            // round takes about 314 steps.
            bodies[i].MovePosition(center + new Vector3(MathF.Cos(angle + i), 0f, MathF.Sin(angle + i)) * 30f);
        }
        runtime.Physics.Step(0.02f);
    }
}
