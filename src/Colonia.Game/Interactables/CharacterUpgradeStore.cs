using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.UI;

namespace Colonia.Game.Interactables;

/// <summary>
/// The upgrade shop: once unlocked, stopping on it opens the character-upgrade pop-up, once a visit; walking
/// over it on the way elsewhere opens nothing.
/// </summary>
public class CharacterUpgradeStore : Interactable
{
    // The pop-up after the unlock waits for the building to pop up.
    private const float PopUpDelay = 2f;

    // How long the character stands on the shop before its window opens.
    public const float StopTime = 0.35f;

    private float stoppedSince = -1f;
    private bool hasShownThisVisit;

    public override void InteractionHandler(Interaction interaction, Character character, Collider collider)
    {
        if (!CanCharacterInteract(character))
        {
            return;
        }
        if (interaction == Interaction.Leave)
        {
            CancelInvoke(nameof(ShowPopUp));
            stoppedSince = -1f;
            hasShownThisVisit = false;
        }
        else if (data.state == ItemState.Unlocked && !hasShownThisVisit)
        {
            WaitForAStop(character);
        }
        base.InteractionHandler(interaction, character, collider);
    }

    public override void DidCompleteUnlock()
    {
        base.DidCompleteUnlock();
        hasShownThisVisit = true;
        Invoke(nameof(ShowPopUp), PopUpDelay);
    }

    private void WaitForAStop(Character character)
    {
        if (character.state != CharacterState.Idle || EventSystem.Current is { IsScreenCovered: true })
        {
            stoppedSince = -1f;
            return;
        }
        if (stoppedSince < 0f)
        {
            stoppedSince = Time.Seconds;
        }
        else if (Time.Seconds - stoppedSince >= StopTime)
        {
            hasShownThisVisit = true;
            ShowPopUp();
        }
    }

    private void ShowPopUp() => Gamification.gameEvent.Raise(GameEventType.ShowHammerCharacterUpgradePopup);
}
