using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>Builds a section root tagged "Section" with its ground container and a container for its objects.</summary>
public static class SectionPrefab
{
    public const string GroundContainerName = "Grounds";
    public const string ObjectContainerName = "Objects";

    public static (SceneObject Root, Transform Grounds, Transform Objects) Build(Scene scene, MapSection section)
    {
        var root = new SceneObject(section.Name, scene) { Tag = Tags.Section };
        var grounds = new SceneObject(GroundContainerName, root.Transform);
        var objects = new SceneObject(ObjectContainerName, root.Transform);
        return (root, grounds.Transform, objects.Transform);
    }
}
