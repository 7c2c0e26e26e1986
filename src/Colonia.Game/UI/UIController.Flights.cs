/*
 * Shows goods and earnings in motion over the HUD. Picked goods fly as a group of icons from a
 * world position to their wallet icon: PickItem launches one group and starts the wallet's entry
 * beside it, while PickItemAnimated spreads an amount over single-unit calls to PickItem. Trades
 * use a TradeAnimation, which moves and destroys itself. Collection labels are taken from a list
 * of idle ones and come back through PoolCollectionLabel.
 */
using System.Collections;
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.Tweening;
using Colonia.Platform.UI;

namespace Colonia.Game.UI;

public partial class UIController
{
    public TradeAnimation? tradeAnimationPrefab;
    public Transform? pickItemsContainer;
    public SceneObject[] pickItemPrefabs = [];
    /// <summary>
    /// Maps the lead icon of each flying group to the group itself, so that its landing can find
    /// what to destroy.
    /// </summary>
    public Dictionary<SceneObject, SceneObject> pickItemCompleteDetector = [];
    public CollectionLabel? collectionLabelPrefab;
    public List<CollectionLabel> collectionLabels = [];

    // The lead icon of a group lands when the wallet grows; its companions land a little earlier.
    private const float LeadFlightTime = 0.25f;
    /// <summary>
    /// Both companion times must stay below LeadFlightTime, because the lead's landing destroys the
    /// whole group, companions included.
    /// </summary>
    private const float CompanionMinFlightTime = 0.15f;
    private const float CompanionMaxFlightTime = 0.2f;
    private const float AnimatedTradeDelay = 0.02f;

    /// <summary>Goods picked in the world fly to their counter; the wallet grows as the lead icon lands.</summary>
    public void PickItem(WalletItem item, Vector3 startPos, int earning, float animationDelay)
    {
        if (animationDelay > 0f)
        {
            PickItemAnimated(item, startPos, earning, GameEventType.None, animationDelay);
            return;
        }
        LaunchPickGroup(item, startPos);
        // Started even when LaunchPickGroup returned without showing anything, so the earning does
        // not depend on the icons.
        StartRoutine(Gamification.LogEarning(item, earning, LeadFlightTime));
    }

    /// <summary>One flight per unit, <paramref name="delay"/> seconds apart; <paramref name="eventType"/> is raised as the last one starts.</summary>
    public void PickItemAnimated(WalletItem item, Vector3 startPos, int earning, GameEventType eventType, float delay)
    {
        // With earning 3 and delay 0.1 the waits are 0, 0.1 and 0.2 seconds, and the third unit
        // carries the event. An earning of zero or less starts nothing and raises no event.
        for (var i = 0; i < earning; i++)
        {
            StartRoutine(PickItemAnimatedHandler(item, startPos, i * delay, i == earning - 1, eventType));
        }
    }

    public void DidCompletePicking(SceneObject pickItemChild)
    {
        pickItemChild.SetActive(false);
        // Companions land here too but are not in the map, so they are only hidden.
        if (pickItemCompleteDetector.Remove(pickItemChild, out var group))
        {
            SceneObject.Destroy(group);
        }
    }

    /// <summary>A good changes hands at a store: it flies down from its counter when sold, up to it when bought.</summary>
    public void TradeHandler(WalletItem item, Vector3 storePos, bool isSelling)
    {
        if ((int)item < 0 || (int)item >= walletIconSprites.Length || tradeAnimationPrefab is null || pickItemsContainer is null)
        {
            return;
        }
        var icon = SceneObject.Instantiate(tradeAnimationPrefab.SceneObject, pickItemsContainer).GetComponent<TradeAnimation>()!;
        icon.uiController = this;
        if (icon.iconImage is not null)
        {
            icon.iconImage.Sprite = walletIconSprites[(int)item];
        }
        // An item without a recorded position yields (0, 0), which the flight shifts by half the
        // canvas size to a corner.
        var p = iconCanvasPos.GetValueOrDefault(item);
        if (isSelling)
        {
            icon.MoveToScene(p, storePos);
        }
        else
        {
            // Makes DidComplete play the landing sound; a sold good leaves it null and lands
            // silently.
            icon.landingItem = item;
            icon.MoveToHeader(storePos, p);
        }
    }

    public void AnimatedTradeHandler(WalletItem item, Vector3 pos, int amount) =>
        PickItemAnimated(item, pos, amount, GameEventType.None, AnimatedTradeDelay);

    public void CollectionEventHandler(int amount) => ShowCollectionLabel(amount);

    /// <summary>Pops a rising "+n" over the character, reusing a finished label when there is one.</summary>
    public void ShowCollectionLabel(int amount)
    {
        CollectionLabel label;
        if (collectionLabels.Count > 0)
        {
            // Taken out while in use, so that a second amount cannot claim the same label.
            label = collectionLabels[0];
            collectionLabels.RemoveAt(0);
        }
        else if (collectionLabelPrefab is not null)
        {
            label = SceneObject.Instantiate(collectionLabelPrefab.SceneObject).GetComponent<CollectionLabel>()!;
        }
        else
        {
            return;
        }
        label.uiController = this;
        label.Transform.Position = engine?.character?.Transform.Position ?? Vector3.Zero;
        label.Show(amount);
    }

    public void PoolCollectionLabel(CollectionLabel collectionLabel)
    {
        // A label listed twice could be handed to two amounts at once.
        if (!collectionLabels.Contains(collectionLabel))
        {
            collectionLabels.Add(collectionLabel);
        }
    }

    private IEnumerator PickItemAnimatedHandler(WalletItem item, Vector3 startPos, float wait, bool isLast, GameEventType eventType)
    {
        if (wait > 0f)
        {
            yield return new WaitForSeconds(wait);
        }
        // The delay must be 0 here: a positive one would send PickItem back to PickItemAnimated
        // without end.
        PickItem(item, startPos, 1, 0f);
        if (isLast && eventType != GameEventType.None)
        {
            Gamification.gameEvent.Raise(eventType);
        }
    }

    private void LaunchPickGroup(WalletItem item, Vector3 startPos)
    {
        var index = (int)item;
        if (canvasRt is null || pickItemsContainer is null || index < 0 || index >= pickItemPrefabs.Length || index >= walletIcons.Length)
        {
            return;
        }
        var v = Camera.Main?.WorldToViewportPoint(startPos) ?? new Vector3(0.5f, 0.5f, 0f);
        var s = canvasRt.Size;
        var target = walletIcons[index].Transform.Position;
        var group = SceneObject.Instantiate(pickItemPrefabs[index], pickItemsContainer);
        // Viewport coordinates run from 0 to 1, the anchored position from the canvas centre:
        // (0.75, 0.5) on a 1000 by 2000 canvas gives (250, 0).
        RectTransform.Of(group).AnchoredPosition = new Vector2(v.X * s.X - s.X * 0.5f, v.Y * s.Y - s.Y * 0.5f);
        var children = group.Transform.Children;
        for (var k = 0; k < children.Count; k++)
        {
            var child = children[k].SceneObject;
            float duration;
            if (k == 0)
            {
                duration = LeadFlightTime;
                // Only the first child is registered, so the prefab's child order decides which
                // icon ends the flight.
                pickItemCompleteDetector[child] = group;
            }
            else
            {
                duration = GameRandom.Range(CompanionMinFlightTime, CompanionMaxFlightTime);
            }
            Tween.MoveXY(child, target.X, target.Y, duration, () => DidCompletePicking(child), ease: Ease.Linear);
        }
    }
}
