using System.Numerics;

namespace Colonia.Game.Interactables;

/// <summary>A horse, as far as its rider drives it.</summary>
public class Horse : Resource
{
    public virtual void Run()
    {
    }

    public virtual void Stop()
    {
    }

    public virtual Vector3 ComeOff() => Transform.Position;

    public virtual void WasDelivered()
    {
    }
}
