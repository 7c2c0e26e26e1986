using Colonia.Game.Characters;
using Colonia.Game.Core;

namespace Colonia.Game.Interactables;

/// <summary>One plot of a farm. Its children are its looks, one per work step; the ripe look's clip reports "CanPickItem".</summary>
public class ItemPiece : AnimationEventHandler
{
    public const string CanPickItemEvent = "CanPickItem";

    public WalletItem walletItem;

    public bool doAutoCollect;

    public override void AnimationEvent(string type)
    {
        if (type != CanPickItemEvent || doAutoCollect)
        {
            return;
        }
        Utilities.Vibrate(5, 10);
        Gamification.pickEvent.Raise(walletItem, Transform.Position, Gamification.earningPerPiece.GetValueOrDefault(walletItem), 0f);
    }

    /// <summary>Back to the look before the first step.</summary>
    public void ResetChildren()
    {
        var looks = Transform.Children;
        if (looks.Count == 0)
        {
            return;
        }
        looks[0].SceneObject.SetActive(true);
        looks[^1].SceneObject.SetActive(false);
    }
}
