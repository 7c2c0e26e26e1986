using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Scene loading by name for code that has no runtime at hand.</summary>
public static class SceneManager
{
    private static GameRuntime Runtime => GameRuntime.Current ?? throw new InvalidOperationException("No runtime is running.");

    public static Scene? ActiveScene => GameRuntime.Current?.ActiveScene;

    public static string ActiveSceneName => GameRuntime.Current?.ActiveScene?.Name ?? string.Empty;

    /// <summary>Replaces the current scene with the one built for <paramref name="name"/> at the end of the frame.</summary>
    public static void LoadScene(string name) => Runtime.LoadScene(name);

    public static bool Exists(string name) => Runtime.SceneExists(name);
}
