/*
 * Builds a scene whose animation load keeps itself going, then times single runtime steps over it.
 * Setup creates the runtime, clips, object trees and tweens and warms them up. Frame advances that
 * same runtime, so state carries over from one measured call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Colonia.Platform.Animation;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Animation;

/// <summary>
/// One frame with 500 animators and 100 clip players on child paths, sending events, and 200 tweens
/// that restart as they complete. Target: well under 0.5 ms and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class AnimationFrameBenchmark
{
    private GameRuntime runtime = null!;
    private Action restart = null!;
    private Action<float> ignore = null!;

    private sealed class Counter : Component, IAnimationEventReceiver
    {
        public int Count { get; private set; }

        public void OnAnimationEvent(string eventName) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory("colonia-bench-").FullName });
        var swing = new AnimationClip("Swing", 0.6f, WrapMode.Loop)
            .Rotation("Arm", (0f, Vector3.Zero), (0.3f, new Vector3(-90f, 0f, 0f)), (0.6f, Vector3.Zero))
            .Position("Arm/Hammer", (0f, Vector3.Zero), (0.6f, Vector3.UnitY))
            .Event(0.3f, "Hit")
            .Event(0.6f, "Done");
        var idle = new AnimationClip("Idle", 1f, WrapMode.Loop).Scale("", (0f, Vector3.One), (1f, new Vector3(1.1f)));
        var walk = new AnimationClip("Walk", 0.4f, WrapMode.Loop).Event(0.2f, "Step");
        ignore = static _ => { };
        // The lambda reads the restart field when it runs, so it can hand itself on as the next
        // completion callback, and one stored delegate serves all 200 tweens.
        restart = () => runtime.Tweens.Value(0f, 1f, 0.3f, ignore, restart);
        runtime.LoadScene("Bench", scene =>
        {
            for (var i = 0; i < 600; i++)
            {
                var root = new SceneObject($"Animated{i}", scene);
                var arm = new SceneObject("Arm", root.Transform);
                new SceneObject("Hammer", arm.Transform);
                root.AddComponent<Counter>();
                if (i < 500)
                {
                    var animator = root.AddComponent<Animator>().AddBlend(0f, 0.05f, idle).AddBlend(0.05f, 0.1f, walk).AddBlend(0.1f, 1f, swing);
                    animator.SetFloat("Blend", i % 3 * 0.05f);
                }
                else
                {
                    // The full name is needed because Animation alone would mean the enclosing
                    // namespace here.
                    root.AddComponent<Colonia.Platform.Animation.Animation>().AddClip(swing).Play("Swing");
                }
            }
        });
        for (var i = 0; i < 200; i++)
        {
            // Delays from 0 to 0.199 s spread the restarts over about 12 frames instead of
            // bunching them in one.
            runtime.Tweens.Value(0f, 1f, 0.3f, ignore, restart, delay: i * 0.001f);
        }
        // These 2 s of game time outlast the last tween's first run (0.199 + 0.3 s) and the
        // longest clip (1 s), so measuring starts with restarts and loops under way.
        for (var i = 0; i < 120; i++)
        {
            runtime.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void Frame() => runtime.Step(1f / 60f);
}
