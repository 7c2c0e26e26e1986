using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Knows how to build scenes by name.</summary>
public interface ISceneCatalog
{
    bool Contains(string name);

    /// <summary>Fills <paramref name="scene"/> with the objects of the scene named like it.</summary>
    void Build(Scene scene);
}
