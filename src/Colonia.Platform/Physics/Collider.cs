using Colonia.Platform.Scenes;

namespace Colonia.Platform.Physics;

/// <summary>A volume of an object for contacts and rays.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
