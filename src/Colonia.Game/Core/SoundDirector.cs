using System.Numerics;
using Colonia.Game.Services;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Core;

/// <summary>
/// Beside the scene driver: starts the island's ambience and music, gives every button click and every trade its
/// sound, and lowers the sound while the window is in the background.
/// </summary>
public sealed class SoundDirector : Behaviour
{
    private EventSystem? eventSystem;
    private bool hasFocus = true;
    private bool isPaused;

    protected override void OnEnable()
    {
        eventSystem = EventSystem.Current;
        if (eventSystem is not null)
        {
            eventSystem.ButtonClicked += ButtonClicked;
        }
    }

    protected override void OnDisable()
    {
        if (eventSystem is not null)
        {
            eventSystem.ButtonClicked -= ButtonClicked;
            eventSystem = null;
        }
    }

    protected override void Start()
    {
        Gamification.tradeEvent.Subscribe(this, TradeHandler);
        GameSounds.StartIsland();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        this.hasFocus = hasFocus;
        GameServices.Sound.Ducked = !hasFocus || isPaused;
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        GameServices.Sound.Ducked = !hasFocus || paused;
    }

    public void TradeHandler(WalletItem item, Vector3 storePos, bool isSelling) => GameSounds.Play(GameSounds.Trade, 0.6f);

    private static void ButtonClicked(Button button) => GameSounds.Play(GameSounds.Click);
}
