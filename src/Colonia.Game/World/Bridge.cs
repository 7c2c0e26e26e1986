namespace Colonia.Game.World;

/// <summary>The tile that opens a section.</summary>
public class Bridge : Ground
{
}
