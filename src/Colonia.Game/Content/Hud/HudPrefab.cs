using System.Numerics;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud;

/// <summary>
/// Builds the HUD canvas with its display: laid out on a 1920 × 1080 reference that scales with the window,
/// from the side columns and the top bars at the back to the windows and the screen transitions in front.
/// </summary>
public static class HudPrefab
{
    public const string CanvasName = "HUD";
    public const string PickItemsName = "PickItems";
    public const string MapExtentName = "MapExtent";

    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    public static UIController Build(Scene scene, Engine? engine)
    {
        var canvas = Canvas.Create(CanvasName, scene);
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;
        var ui = canvas.SceneObject.AddComponent<UIController>();
        ui.engine = engine;
        ui.map = new SceneObject(MapExtentName, root).Transform;

        HudSideIcons.Build(root, ui);
        HudBars.Build(root, ui);
        ui.pickItemsContainer = HudLooks.Stretch(root, PickItemsName).Transform;
        HudHints.Build(root, ui);
        HudMiniMapPanel.Build(root, ui);
        HudSaveNotice.Build(root);
        PopUpPrefabs.Build(root, ui);
        HudTransitions.Build(root, ui);
        HudFlyingTemplates.Build(ui);
        PopUpPrefabs.AddCollectClips(engine, ui);
        return ui;
    }
}
