using Colonia.Game.Content.Characters;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Guide;

/// <summary>
/// Places the guide of a map scene: first the bare guide under "GameCore", so that the guide and intro-target
/// objects of the sections can hand it their arrows and targets, then, once the character and the camera rig
/// exist, its wiring, the intro arrow and one arrow over the bridge of each section.
/// </summary>
public static class GuideSetup
{
    public const string GuideName = "GameGuide";
    public const string ArrowsName = "GuideArrows";
    public const string BridgeArrowPrefix = "BridgeArrow-";

    public static GameGuide Build(Transform core, Engine engine)
    {
        var guide = new SceneObject(GuideName, core).AddComponent<GameGuide>();
        _ = new SceneObject(ArrowsName, core);
        engine.gameGuide = guide;
        return guide;
    }

    /// <summary>Where the arrows wait, hidden, beside the guide: they belong to no section and are no section's objects.</summary>
    public static Transform? ArrowContainer(Scene scene) => scene.Find(MapSceneBuilder.GameCoreName + "/" + ArrowsName)?.Transform;

    /// <summary>The guide of the scene's driver, if the scene has one.</summary>
    public static GameGuide? FindGuide(Scene scene) =>
        scene.Find(MapSceneBuilder.GameCoreName + "/" + MapSceneBuilder.EngineName)?.GetComponent<Engine>()?.gameGuide;

    public static void Finish(GameGuide guide, MapFile map, CharacterParts player, CameraFollow? follow)
    {
        guide.character = player.Character;
        guide.movement = player.Movement;
        guide.cameraFollow = follow;
        guide.introArrow = IntroArrowPrefab.Build(player.Root.Transform);
        guide.sectionArrows = SectionArrows(ArrowContainer(guide.SceneObject.Scene!) ?? guide.Transform.Parent!, map);
    }

    /// <summary>One slot per section in the driver's order (by name); sections without a bridge get none.</summary>
    private static SceneObject?[] SectionArrows(Transform container, MapFile map)
    {
        var sections = map.Sections.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        var arrows = new SceneObject?[sections.Count];
        for (var i = 0; i < sections.Count; i++)
        {
            if (sections[i].Bridge is { } bridge)
            {
                arrows[i] = GuideArrowPrefab.Build(container, BridgeArrowPrefix + sections[i].Name, bridge.Cell.Center, GuideArrowPrefab.DefaultHeight, GuideArrowPrefab.BridgeColor);
            }
        }
        return arrows;
    }
}
