/*
 * Shows a collected amount as a short animated text. Show activates the object, sets the text and
 * plays the clip; the clip's completion event then makes AnimationEvent hand the label back to
 * uiController.
 */
using System.Globalization;
using Colonia.Game.Characters;
using Colonia.Platform.Rendering;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.UI;

/// <summary>A "+n" rising over the character; it goes back to the display's pool when its clip ends.</summary>
public sealed class CollectionLabel : AnimationEventHandler
{
    public const string ClipName = "CollectionLabel";
    public const string CompleteEvent = "DidCompleteAnim";

    public UIController? uiController;
    public TextLabel? collectionTxt;
    public PlatformAnimation? collectionAnim;

    public void Show(int amount)
    {
        SceneObject.SetActive(true);
        if (collectionTxt is not null)
        {
            // The invariant culture adds no group separators: 1200 shows as "+1200".
            collectionTxt.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        }
        collectionAnim?.Play(ClipName);
    }

    public override void AnimationEvent(string type)
    {
        // Other event names are ignored, so the clip must send exactly this one.
        if (type == CompleteEvent)
        {
            uiController?.PoolCollectionLabel(this);
        }
    }
}
