/*
 * Swings the child objects around the places they had at Start, which must therefore run after the
 * waves have been added as children.
 */
using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>Moves the wave stripes of the sea slowly to and fro, each a little out of step.</summary>
public sealed class SeaWaves : Behaviour
{
    public float drift = 1.5f;

    public float period = 6f;

    private Vector3[] origins = [];

    protected override void Start()
    {
        origins = new Vector3[Transform.ChildCount];
        for (var i = 0; i < origins.Length; i++)
        {
            origins[i] = Transform.Children[i].LocalPosition;
        }
    }

    protected override void Update()
    {
        // A child added after Start has no origin and stays still; the smaller count also keeps
        // the index valid if children are removed.
        var count = Math.Min(origins.Length, Transform.ChildCount);
        for (var i = 0; i < count; i++)
        {
            // Offsets start from the origin each frame, so drift never builds up.
            var phase = Time.Seconds * MathF.Tau / period + i * 0.9f;
            Transform.Children[i].LocalPosition = origins[i] + new Vector3(MathF.Sin(phase) * drift, 0f, MathF.Cos(phase * 0.7f) * drift * 0.5f);
        }
    }
}
