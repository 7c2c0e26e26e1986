using Colonia.Platform.Scenes;

namespace Colonia.Game.Characters;

/// <summary>Marks a point of the ground where a worker's route may turn; it has no behaviour of its own.</summary>
public class PathMark : Behaviour
{
}
