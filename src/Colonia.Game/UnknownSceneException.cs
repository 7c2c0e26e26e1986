namespace Colonia.Game;

/// <summary>The game was asked to open a scene that none of its catalogs offers.</summary>
public sealed class UnknownSceneException(string sceneName) : Exception($"no map is named '{sceneName}'")
{
    public string SceneName { get; } = sceneName;
}
