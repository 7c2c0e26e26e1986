using Colonia.Platform.Runtime;

namespace Colonia.Platform.Physics;

/// <summary>Colliders of a runtime, stepped every fixed step.</summary>
public sealed class PhysicsWorld
{
    private readonly GameRuntime runtime;

    internal PhysicsWorld(GameRuntime runtime) => this.runtime = runtime;

    internal GameRuntime Runtime => runtime;

    internal void Step(float fixedDeltaTime)
    {
    }
}
