/*
 * Leaves contacts to the store's own handling until the barn is unlocked; from then on only an
 * arrival with a horse in the wallet counts. Such a delivery shows the horse body, announces
 * itself, pays out and empties the horse count. Update hides the body later, once the barn is out
 * of view.
 */
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Interactables;

/// <summary>The barn: unlocked like a store, then it takes the horse a rider brings and pays the reward of its first exchange.</summary>
public class BarnStore : Store
{
    // How long the hint after the unlock stays up.
    private const float UnlockInfoDuration = 30f;

    public SceneObject? submittedHorseBody;

    public SceneObject? barnUnlockInfo;

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        if (!CanCharacterInteract(character))
        {
            return;
        }
        if (data.state != ItemState.Unlocked)
        {
            base.InteractionHandler(interaction, character, collider);
            return;
        }
        if (interaction != Interaction.Arrive || Gamification.GetValue(WalletItem.Horse) <= 0 || exchangeGoods.Length == 0)
        {
            return;
        }
        submittedHorseBody?.SetActive(true);
        Gamification.gameEvent.Raise(GameEventType.HorseDelivery);
        var reward = exchangeGoods[0].buy;
        Gamification.animatedTradeEvent.Raise(reward.item, Transform.Position, reward.amount);
        // Zeroing the count last keeps the horse in the wallet while the events above are raised,
        // and makes a later arrival without a new horse stop at the check.
        Gamification.SetValue(WalletItem.Horse, 0, true);
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        Invoke(nameof(CalculateTradingAmounts), 1f);
    }

    public override void DidCOmpleteUnlocking()
    {
        base.DidCOmpleteUnlocking();
        barnUnlockInfo?.SetActive(true);
        Invoke(nameof(HideUnlockInfo), UnlockInfoDuration);
    }

    protected override void Update()
    {
        base.Update();
        // The body goes only while the barn is off camera, so it does not vanish in view.
        if (submittedHorseBody is { ActiveSelf: true } horse && !isVisibleOnCamera)
        {
            horse.SetActive(false);
        }
    }

    private void HideUnlockInfo() => barnUnlockInfo?.SetActive(false);
}
