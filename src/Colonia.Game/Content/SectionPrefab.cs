using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Builds a section root tagged "Section" with its ground container and a container for its objects, and its
/// <see cref="Section"/> with the designer's state and requirement.
/// </summary>
public static class SectionPrefab
{
    public const string GroundContainerName = "Grounds";
    public const string ObjectContainerName = "Objects";
    public const string HeatMarkerName = "HeatMarker";

    private static readonly Color HeatColor = new(0.95f, 0.25f, 0.15f, 0.7f);

    public static (SceneObject Root, Transform Grounds, Transform Objects) Build(Scene scene, MapSection section)
    {
        var root = new SceneObject(section.Name, scene) { Tag = Tags.Section };
        var grounds = new SceneObject(GroundContainerName, root.Transform);
        var objects = new SceneObject(ObjectContainerName, root.Transform);
        var component = root.AddComponent<Section>();
        component.data = new SectionData { ID = section.Name, state = section.State };
        component.unlockRequirement = new UnlockRequirement(section.Requirement.Level, section.Requirement.Population);
        component.groundContainer = grounds.Transform;
        component.heatMarkerPrefab = HeatMarker();
        return (root, grounds.Transform, objects.Transform);
    }

    /// <summary>A template outside the scene: a thin column one unit tall, standing on the ground.</summary>
    private static SceneObject HeatMarker()
    {
        var marker = new SceneObject(HeatMarkerName);
        Looks.Part(marker.Transform, "Column", Shape.Box, new Vector3(0.8f, 1f, 0.8f), new Vector3(0f, 0.5f, 0f), HeatColor);
        return marker;
    }
}
