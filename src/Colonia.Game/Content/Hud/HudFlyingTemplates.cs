/*
 * Builds the parentless objects that the UI controller keeps as templates for its pick-up icons,
 * trade icon and collection label. Build makes all of them and stores them on the controller, so
 * it has to run before anything there copies one. Icons sit on the UI layer as rectangles, while
 * the label is an ordinary object with a world text driven by an animation clip.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.UI;
using Colonia.Platform.Animation;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Content.Hud;

/// <summary>The templates of the flying icons and of the "+n" label, kept outside the scene until copied.</summary>
public static class HudFlyingTemplates
{
    /// <summary>
    /// Length of the label's clip in seconds. The rise, the hiding and the completion event all end
    /// on it, so changing it keeps them together.
    /// </summary>
    public const float LabelRiseTime = 0.9f;
    public static readonly Color LabelColor = Color.FromHex("#FFD84A");

    // The lead icon and two smaller companions that start a little apart, so that a pick reads as a handful.
    private static readonly (Vector2 Offset, float Size)[] GroupIcons =
    [
        (Vector2.Zero, 60f),
        (new Vector2(-26f, 18f), 44f),
        (new Vector2(24f, -16f), 44f),
    ];

    public static void Build(UIController ui)
    {
        // Horse serves as the count: items numbered below it get a group, stored at the index
        // equal to the item's value. Reordering WalletItem therefore changes which items have one.
        var groups = new SceneObject[(int)WalletItem.Horse];
        for (var i = 0; i < groups.Length; i++)
        {
            groups[i] = PickGroup((WalletItem)i);
        }
        ui.pickItemPrefabs = groups;
        ui.tradeAnimationPrefab = TradeIcon();
        ui.collectionLabelPrefab = CollectionLabelTemplate();
    }

    private static SceneObject PickGroup(WalletItem item)
    {
        var group = new SceneObject("Pick-" + item) { Layer = Layers.UI };
        // The group has no size of its own, so the centre-anchored icons are offset from a single
        // point and moving the group moves them together.
        RectTransform.Of(group).SizeDelta = Vector2.Zero;
        for (var k = 0; k < GroupIcons.Length; k++)
        {
            var (offset, size) = GroupIcons[k];
            // The first entry becomes "Lead" and the others "Piece1" and "Piece2", all with the
            // same item's sprite.
            HudLooks.Icon(group.Transform, k == 0 ? "Lead" : "Piece" + k, HudSprites.ForItem(item), new Vector2(size), offset, HudLooks.Centre);
        }
        return group;
    }

    /// <summary>
    /// The image gets no sprite here. It is handed to the TradeAnimation through iconImage instead,
    /// as one template serves whatever is traded.
    /// </summary>
    private static TradeAnimation TradeIcon()
    {
        var obj = new SceneObject("TradeIcon") { Layer = Layers.UI };
        RectTransform.Of(obj).SizeDelta = new Vector2(60f);
        var image = obj.AddComponent<Image>();
        image.Kind = ImageKind.Icon;
        image.RaycastTarget = false;
        var trade = obj.AddComponent<TradeAnimation>();
        trade.iconImage = image;
        return trade;
    }

    /// <summary>A world label that pops up over the character's head, rises and is hidden again when its clip ends.</summary>
    private static CollectionLabel CollectionLabelTemplate()
    {
        var obj = new SceneObject("CollectionLabel");
        var textObject = new SceneObject("Text", obj.Transform);
        var text = textObject.AddComponent<TextLabel>();
        text.Size = 1.1f;
        text.Color = LabelColor;
        var animation = obj.AddComponent<PlatformAnimation>();
        // The tracks find the child by its name "Text", so renaming that object would break them.
        // The text climbs from 2.4 to 4 over the whole clip, while its scale jumps from 0.6 to
        // 1.15 at 0.15 s and settles at 1 by 0.3 s.
        animation.AddClip(new AnimationClip(CollectionLabel.ClipName, LabelRiseTime)
            .Position("Text", (0f, new Vector3(0f, 2.4f, 0f)), (LabelRiseTime, new Vector3(0f, 4f, 0f)))
            .Scale("Text", (0f, new Vector3(0.6f)), (0.15f, new Vector3(1.15f)), (0.3f, Vector3.One), (LabelRiseTime, Vector3.One))
            .Active("Text", (0f, true), (LabelRiseTime, false))
            .Event(LabelRiseTime, CollectionLabel.CompleteEvent));
        var label = obj.AddComponent<CollectionLabel>();
        label.collectionTxt = text;
        label.collectionAnim = animation;
        // Passes the clip's completion event on to the label, which sits on the same object as the
        // animation.
        obj.AddComponent<AnimationEventSender>().handler = label;
        // Only the child starts hidden. The root stays active so that its animation can play, and
        // the clip's first key switches the text on.
        textObject.SetActive(false);
        return label;
    }
}
