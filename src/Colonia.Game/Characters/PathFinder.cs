using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>A farm's worker route, as far as its section and its farm reach it: the route is recomputed before the next walk when set.</summary>
public class PathFinder : Behaviour
{
    public Section? section;

    public Worker? worker;

    public bool shallUpdate;
}
