using Colonia.Game.Core;

namespace Colonia.Game.Characters;

/// <summary>A warehouse worker, as far as the farms reach it.</summary>
public class Worker : Character
{
    public WorkerAction action;

    public float speedMultiplier = 1f;

    public virtual void WalkThePath(bool reverse)
    {
    }
}
