using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>The route between a farm and its warehouse, as far as the farms and sections reach it.</summary>
public class PathFinder : Behaviour
{
    public Section? section;

    public Worker? worker;

    public bool shallUpdate;
}
