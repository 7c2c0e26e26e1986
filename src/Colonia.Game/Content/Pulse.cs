using System.Numerics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>Breathes its object's scale gently, for things that ask to be stepped on.</summary>
public sealed class Pulse : Behaviour
{
    public float amplitude = 0.06f;

    public float period = 1.2f;

    private Vector3 baseScale = Vector3.One;

    protected override void Start() => baseScale = Transform.LocalScale;

    protected override void Update()
    {
        var phase = MathF.Sin(Time.Seconds * MathF.Tau / period);
        var k = 1f + amplitude * phase;
        Transform.LocalScale = new Vector3(baseScale.X * k, baseScale.Y, baseScale.Z * k);
    }
}
