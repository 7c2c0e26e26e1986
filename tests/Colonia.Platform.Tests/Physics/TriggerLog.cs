/*
 * Keeps each trigger call twice, once for this component alone and once, prefixed with the
 * receiver's name, in a list that several listeners can share.
 */
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Physics;

/// <summary>Records "Receiver: Phase Other" for every trigger call.</summary>
internal sealed class TriggerLog : Behaviour
{
    /// <summary>
    /// PhysicsScene.Listen puts the scene's log here, which preserves the order of calls across
    /// objects.
    /// </summary>
    public List<string> Lines { get; set; } = [];

    public List<string> Own { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Write("Enter", other);

    protected internal override void OnTriggerStay(Collider other) => Write("Stay", other);

    protected internal override void OnTriggerExit(Collider other) => Write("Exit", other);

    private void Write(string phase, Collider other)
    {
        Own.Add($"{phase} {other.Name}");
        Lines.Add($"{Name}: {phase} {other.Name}");
    }
}
