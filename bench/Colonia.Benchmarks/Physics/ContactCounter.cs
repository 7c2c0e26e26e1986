using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Physics;

/// <summary>Takes the trigger calls, so that a benchmark pays for their delivery.</summary>
public sealed class ContactCounter : Behaviour
{
    public int Calls { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Calls++;

    protected internal override void OnTriggerStay(Collider other) => Calls++;

    protected internal override void OnTriggerExit(Collider other) => Calls++;
}
