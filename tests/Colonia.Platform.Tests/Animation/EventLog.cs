using Colonia.Platform.Animation;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Animation;

/// <summary>Records the clip events its object hears, with the game time of each.</summary>
internal sealed class EventLog : Component, IAnimationEventReceiver
{
    public List<(string Name, float At)> Events { get; } = [];

    public Action<string>? OnEvent { get; set; }

    public List<string> Names => Events.ConvertAll(e => e.Name);

    public void OnAnimationEvent(string eventName)
    {
        Events.Add((eventName, Time.Seconds));
        OnEvent?.Invoke(eventName);
    }
}
