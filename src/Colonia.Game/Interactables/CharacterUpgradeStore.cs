using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;

namespace Colonia.Game.Interactables;

/// <summary>The upgrade shop: once unlocked, arriving opens the character-upgrade pop-up.</summary>
public class CharacterUpgradeStore : Interactable
{
    // The pop-up after the unlock waits for the building to pop up.
    private const float PopUpDelay = 2f;

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        if (!CanCharacterInteract(character))
        {
            return;
        }
        if (interaction == Interaction.Leave)
        {
            CancelInvoke(nameof(ShowPopUp));
        }
        else if (interaction == Interaction.Arrive && data.state == ItemState.Unlocked)
        {
            ShowPopUp();
        }
        base.InteractionHandler(interaction, character, collider);
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        Invoke(nameof(ShowPopUp), PopUpDelay);
    }

    private void ShowPopUp() => Gamification.gameEvent.Raise(GameEventType.ShowHammerCharacterUpgradePopup);
}
