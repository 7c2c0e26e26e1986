using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Runtime;

/// <summary>A behaviour with a frame hook that does a little work every frame.</summary>
public sealed class Spinner : Behaviour
{
    public float Angle { get; private set; }

    protected internal override void Update() => Angle += 1f;
}
