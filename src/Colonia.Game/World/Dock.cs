namespace Colonia.Game.World;

/// <summary>The tile at the map's edge from which the character sails to the next map; a plain tile otherwise.</summary>
public class Dock : Ground
{
}
