/*
 * Builds the settings window piece by piece from HudLooks parts, without the shared
 * PopUpLooks.Window frame, so it creates the PopUp itself. The dimmed background comes first and
 * the card after it, with three rows of label and switch and a privacy button below them. Clicks
 * go to the controller's ButtonHandler, which goes by object names, and the sound and vibration
 * icons are stored on the controller. The finished window is left inactive.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Content.Hud.PopUps;

/// <summary>
/// The settings window: the sound, vibration and language switches and the privacy-policy button on a card over a dimmed screen. The
/// display's "SettingsBtn" opens it and its "SettingsBackground" buttons close it; its buttons report to the display.
/// </summary>
public static class SettingsPopUpPrefab
{
    public const string WindowName = "SettingsPopup";
    public static readonly Vector2 CardSize = new(640f, 640f);

    // The switches' rows, from the card's middle.
    private const float SoundRowY = 160f;
    /// <summary>
    /// Rows lie 115 apart and the switches are 96 high, which leaves 19 between neighbours; a
    /// taller switch needs wider spacing.
    /// </summary>
    private const float VibrationRowY = 45f;
    private const float LanguageRowY = -70f;

    /// <summary>
    /// Besides returning the PopUp, this overwrites soundIcon and hapticIcon on the controller, so
    /// a second call would point them at the newer window.
    /// </summary>
    public static PopUp Build(Transform canvas, UIController ui)
    {
        var window = HudLooks.Stretch(canvas, WindowName);
        var popUp = window.SceneObject.AddComponent<PopUp>();
        // The type and controller are set by hand because no shared window helper is involved
        // here.
        popUp.type = PopupType.Settings;
        popUp.uiController = ui;

        // The name is what the click handler recognises, so renaming this object alone would stop
        // a click beside the card from closing the window.
        var background = HudLooks.Stretch(window.Transform, "SettingsBackground");
        HudLooks.Panel(background, HudLooks.Shade, 0f);
        HudLooks.Button(background.SceneObject, ui.ButtonHandler);

        var card = HudLooks.Rect(window.Transform, "Body", HudLooks.Centre, CardSize, Vector2.Zero);
        HudLooks.Panel(card, HudLooks.Cream, 32f);
        HudLooks.Label(HudLooks.Rect(card.Transform, "Title", HudLooks.TopCentre, new Vector2(400f, 70f), new Vector2(0f, -24f)), TextKeys.SettingsTitle, 48f, HudLooks.Ink, TextAlignment.MiddleCenter);

        // A second way out, named like the background so that the same handler closes the window.
        var close = HudLooks.Rect(card.Transform, "SettingsBackground", HudLooks.TopRight, new Vector2(72f), new Vector2(-16f, -16f));
        // A radius of 36 is half the side of 72, which turns the square into a disc.
        HudLooks.Panel(close, HudLooks.ButtonBlue, 36f);
        HudLooks.Icon(close.Transform, "Icon", HudSprites.Close, new Vector2(44f), Vector2.Zero, HudLooks.Centre);
        HudLooks.Button(close.SceneObject, ui.ButtonHandler);

        // Label and switch hang from opposite edges but share one row constant, so a row moves as
        // a whole. Across the card of 640 the label ends at 360 and the switch begins at 460.
        HudLooks.Label(HudLooks.Rect(card.Transform, "SoundLabel", HudLooks.MiddleLeft, new Vector2(300f, 60f), new Vector2(60f, SoundRowY)), TextKeys.SettingsSound, 40f, HudLooks.Ink, TextAlignment.MiddleLeft);
        var sound = HudLooks.Rect(card.Transform, "SoundBtn", HudLooks.MiddleRight, new Vector2(120f, 96f), new Vector2(-60f, SoundRowY));
        HudLooks.Panel(sound, HudLooks.ButtonGreen, 28f);
        // The controller holds this icon, not the PopUp, so the window must be built before
        // anything uses ui.soundIcon.
        ui.soundIcon = HudLooks.Icon(sound.Transform, "SoundIcon", HudSprites.Sound, new Vector2(64f), Vector2.Zero, HudLooks.Centre);
        HudLooks.Button(sound.SceneObject, ui.ButtonHandler);

        HudLooks.Label(HudLooks.Rect(card.Transform, "VibrationLabel", HudLooks.MiddleLeft, new Vector2(300f, 60f), new Vector2(60f, VibrationRowY)), TextKeys.SettingsVibration, 40f, HudLooks.Ink, TextAlignment.MiddleLeft);
        var haptic = HudLooks.Rect(card.Transform, "HapticBtn", HudLooks.MiddleRight, new Vector2(120f, 96f), new Vector2(-60f, VibrationRowY));
        HudLooks.Panel(haptic, HudLooks.ButtonGreen, 28f);
        ui.hapticIcon = HudLooks.Icon(haptic.Transform, "HapticIcon", HudSprites.Haptic, new Vector2(64f), Vector2.Zero, HudLooks.Centre);
        HudLooks.Button(haptic.SceneObject, ui.ButtonHandler);

        // The switch names the language in use, in that language, so that a reader of either can find it.
        HudLooks.Label(HudLooks.Rect(card.Transform, "LanguageLabel", HudLooks.MiddleLeft, new Vector2(240f, 60f), new Vector2(60f, LanguageRowY)), TextKeys.SettingsLanguage, 40f, HudLooks.Ink, TextAlignment.MiddleLeft);
        // This switch holds a word and is 240 wide, not 120, so it begins at 340. That is why its
        // label is 240 wide and ends at 300; at the other rows' 300 it would run 20 under the
        // switch.
        var language = HudLooks.Rect(card.Transform, "LanguageBtn", HudLooks.MiddleRight, new Vector2(240f, 96f), new Vector2(-60f, LanguageRowY));
        HudLooks.Panel(language, HudLooks.ButtonGreen, 28f);
        HudLooks.Label(HudLooks.Rect(language.Transform, "Text", HudLooks.Centre, new Vector2(216f, 60f), Vector2.Zero), TextKeys.LanguageName, 36f, Color.White, TextAlignment.MiddleCenter);
        HudLooks.Button(language.SceneObject, ui.ButtonHandler);

        var privacy = HudLooks.Rect(card.Transform, "PrivacyBtn", HudLooks.BottomCentre, new Vector2(480f, 88f), new Vector2(0f, 40f));
        HudLooks.Panel(privacy, HudLooks.ButtonBlue, 44f);
        HudLooks.Icon(privacy.Transform, "Icon", HudSprites.Privacy, new Vector2(48f), new Vector2(-190f, 0f), HudLooks.Centre).Color = Color.White;
        // Shifted 30 right to make room for the icon: the text starts at -140 from the middle,
        // while the icon ends at -166.
        HudLooks.Label(HudLooks.Rect(privacy.Transform, "Text", HudLooks.Centre, new Vector2(340f, 60f), new Vector2(30f, 0f)), TextKeys.SettingsPrivacy, 36f, Color.White, TextAlignment.MiddleCenter);
        HudLooks.Button(privacy.SceneObject, ui.ButtonHandler);

        // Hidden only after the whole tree stands; it stays out of sight until its object is set
        // active.
        window.SceneObject.SetActive(false);
        return popUp;
    }
}
