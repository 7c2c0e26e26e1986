using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>A ground tile, as far as the scene driver and the detection helpers reach it.</summary>
public class Ground : Behaviour
{
    public virtual void ActivateUnlockBox(Ground? forGround)
    {
    }
}
