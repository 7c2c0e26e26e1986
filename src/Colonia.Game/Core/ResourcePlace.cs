using System.Numerics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Core;

/// <summary>A free place where a consumed stone may regrow; runtime only.</summary>
public struct ResourcePlace
{
    public Transform parent;
    public Vector3 position;
    public Quaternion rotation;

    public ResourcePlace(Transform parent, Vector3 position, Quaternion rotation)
    {
        this.parent = parent;
        this.position = position;
        this.rotation = rotation;
    }
}
