using System.Numerics;
using Colonia.Game.Content.Ads;
using Colonia.Game.Content.Characters;
using Colonia.Game.Content.Guide;
using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content;

/// <summary>
/// Builds the scene of a map: "GameCore/Engine", one root per section (tagged "Section") with its ground
/// container of tiles, bridge and dock, the objects of each kind, the sea, the camera rig, the guide, the HUD
/// and the publisher object "GameCore/Tarvo" with its ad cards.
/// </summary>
public static class MapSceneBuilder
{
    public const string GameCoreName = "GameCore";
    public const string EngineName = "Engine";

    /// <summary>The template sections copy when a used-up stone grows back.</summary>
    public const string RegrownStoneName = "Stone-Regrown";

    public static void Build(Scene scene, MapFile map)
    {
        var core = new SceneObject(GameCoreName, scene);
        var engine = new SceneObject(EngineName, core.Transform).AddComponent<Engine>();
        engine.SceneObject.AddComponent<SoundDirector>();
        var guide = GuideSetup.Build(core.Transform, engine);
        var land = map.LandCells();
        foreach (var section in map.Sections)
        {
            var (root, grounds, objects) = SectionPrefab.Build(scene, section);
            foreach (var tile in section.Tiles)
            {
                TilePrefab.Build(grounds, tile, SeaPrefab.WaterSides(land, tile.Cell));
            }
            if (section.Bridge is { } bridge)
            {
                BridgePrefab.Build(grounds, bridge, section.Requirement);
            }
            if (section.Dock is { } dock)
            {
                DockPrefab.Build(grounds, dock);
            }
            var context = new MapBuildContext(scene, map, section, root.Transform, objects);
            foreach (var obj in section.Objects)
            {
                obj.Kind.Build(obj, context);
            }
        }
        SeaPrefab.Build(scene, map);
        var player = CharacterPrefab.Build(scene, map.Start.Center);
        var (rig, camera) = CameraRigPrefab.Build(scene, map.Camera, player.Root.Transform);
        rig.Transform.Position = map.Start.Center + map.Camera.Offset;
        GuideSetup.Finish(guide, map, player, rig.GetComponent<CameraFollow>());
        engine.character = player.Character;
        player.Character.engine = engine;
        engine.mainCamera = camera;
        engine.uiController = HudPrefab.Build(scene, engine);
        engine.resourcePrefabs = [StonePrefab.Build(null, RegrownStoneName, Vector3.Zero, 0f)];
        PublisherPrefab.Build(scene, core.Transform);
    }
}
