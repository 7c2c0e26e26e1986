using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Services;

/// <summary>Gives the stand-in services their frame, early so that the game's updates see their callbacks' effects.</summary>
[ExecutionOrder(-900)]
public sealed class ServicePump : Behaviour
{
    protected override void Update() => GameServices.Pump(Time.DeltaTime);
}
