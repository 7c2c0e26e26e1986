namespace Colonia.Game.Core;

/// <summary>Whose character this is.</summary>
public enum CharacterType
{
    None = 0,
    Main = 1,
    Worker = 2,
}
