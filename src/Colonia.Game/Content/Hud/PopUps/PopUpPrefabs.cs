/*
 * Creates the dialog windows and, as a separate step, the collect animations of the engine's bonus
 * objects. HudPrefab calls Build while stacking the canvas layers and AddCollectClips at the end,
 * with the same UIController serving as the receiver of the clips' events.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Platform.Animation;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>Builds the nine dialog windows onto the canvas and hands them to the display.</summary>
public static class PopUpPrefabs
{
    public const float CollectClipLength = 0.8f;

    public static void Build(Transform canvas, UIController ui)
    {
        // Creation order is also stacking order on the canvas: the settings window, built last,
        // lies in front of the others.
        ui.upgradePopUp = UpgradePopUpPrefab.Build(canvas, ui);
        ui.rewardPopUp = RewardPopUpPrefab.Build(canvas, ui);
        ui.warehousePopup = WarehousePopUpPrefab.Build(canvas, ui);
        ui.offlineEarningPopup = OfflineEarningPopUpPrefab.Build(canvas, ui);
        ui.characterRankPopup = CharacterRankingPopUpPrefab.Build(canvas, ui);
        ui.populationMilestonePopup = PopulationMilestonePopUpPrefab.Build(canvas, ui);
        ui.barnInfoPopup = BarnInfoPopUpPrefab.Build(canvas, ui);
        ui.characterUpgradePopup = CharacterUpgradePopUpPrefab.Build(canvas, ui);
        ui.settingsPopup = SettingsPopUpPrefab.Build(canvas, ui);
    }

    /// <summary>
    /// Gives the bonus objects their collect clips: the chest springs open, the charge is snatched up, and each
    /// clip's end reaches the display, which hands it to the reward window.
    /// </summary>
    public static void AddCollectClips(Engine? engine, UIController ui)
    {
        // Without an engine, or when it lacks the object, null is passed on and that bonus is
        // skipped.
        AddCollectClip(engine?.treasureChest, PopUp.TreasureChestClip, "CollectTreasure", ui);
        AddCollectClip(engine?.hammerCharge, PopUp.HammerChargeClip, "CollectHammer", ui);
    }

    private static void AddCollectClip(SceneObject? bonus, string clip, string endEvent, UIController ui)
    {
        if (bonus is null)
        {
            return;
        }
        var animation = bonus.GetComponent<PlatformAnimation>();
        if (animation is null)
        {
            animation = bonus.AddComponent<PlatformAnimation>();
            // Only a component added here is switched off; one already on the object keeps its
            // state.
            animation.Enabled = false;
        }
        // Looking the clip up first keeps a repeated call from adding it twice.
        if (animation.GetClip(clip) is null)
        {
            var model = bonus.FindChild("Model") is null ? string.Empty : "Model";
            // Swells from 1 to 1.35 in the first 0.3 seconds, shrinks to 0.2 by 0.8, and sends the
            // event at that same moment.
            animation.AddClip(new AnimationClip(clip, CollectClipLength)
                .Scale(model, (0f, Vector3.One), (0.3f, new Vector3(1.35f)), (CollectClipLength, new Vector3(0.2f)))
                .Event(CollectClipLength, endEvent));
        }
        // Reuses an existing sender but always points it at the given display, even when the clip
        // was already there.
        var sender = bonus.GetComponent<AnimationEventSender>() ?? bonus.AddComponent<AnimationEventSender>();
        sender.handler = ui;
    }
}
