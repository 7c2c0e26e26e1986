/*
 * Gives the Escape key one action per press, polled from the HUD's Update each frame. HandleEscape
 * tries the hints, the minimap and then the window TopWindow picks, so stacked layers close over
 * successive presses. Close goes through the window's own button where FindButton finds one, so
 * that button's handler runs as it would for a tap.
 */
using Colonia.Game.Services;
using Colonia.Platform.Input;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.UI;

public partial class UIController
{
    /// <summary>
    /// Esc closes what is open, the top-most first (a hint, the map, a window, as its cross or its decline
    /// button would), and opens the settings when nothing is; an ad card answers Esc itself.
    /// </summary>
    private void HandleEscape()
    {
        if (!GameInput.WasKeyPressed(Key.Escape) || IsAdCardShown())
        {
            return;
        }
        if (IsShown(levelHowTo) || IsShown(horseHowTo))
        {
            SetAllActive(levelHowTo, false);
            SwitchHorseHowTo(false);
        }
        else if (miniMap is { ActiveSelf: true })
        {
            miniMap.SetActive(false);
        }
        else if (TopWindow() is { } window)
        {
            Close(window);
        }
        else
        {
            settingsPopup?.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The highest sibling index wins: of open windows at 4 and 7, the one at 7 is returned. A
    /// window missing from this list is invisible to Escape, which would open the settings instead.
    /// </summary>
    private PopUp? TopWindow()
    {
        PopUp? top = null;
        foreach (var window in (ReadOnlySpan<PopUp?>)[upgradePopUp, rewardPopUp, warehousePopup, offlineEarningPopup, characterRankPopup, populationMilestonePopup, barnInfoPopup, characterUpgradePopup, settingsPopup])
        {
            if (window is { SceneObject.ActiveInHierarchy: true } && (top is null || window.Transform.GetSiblingIndex() > top.Transform.GetSiblingIndex()))
            {
                top = window;
            }
        }
        return top;
    }

    private static void Close(PopUp window)
    {
        foreach (var name in (ReadOnlySpan<string>)["DismissBtn", "DeclineBtn"])
        {
            // A click that returns false falls through to the next name, and finally to plain
            // hiding.
            if (FindButton(window.Transform, name) is { } button && button.Click())
            {
                return;
            }
        }
        window.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Depth-first search that skips inactive branches. A name match without a Button ends that
    /// branch, and the search moves to the next sibling.
    /// </summary>
    private static Button? FindButton(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.ActiveInHierarchy && (child.SceneObject.Name == name ? child.SceneObject.GetComponent<Button>() : FindButton(child, name)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// The first object speaks for the group, since SetAllActive switches them together.
    /// </summary>
    private static bool IsShown(SceneObject[] objects) => objects.Length > 0 && objects[0].ActiveSelf;

    private bool IsAdCardShown() => SceneObject.Scene?.FindObjectOfType<AdCardView>() is { card.ActiveInHierarchy: true };
}
