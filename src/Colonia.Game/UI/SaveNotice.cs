using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.UI;

/// <summary>A small line on the HUD while the game cannot be saved; it takes no input, so play goes on under it.</summary>
public sealed class SaveNotice : Behaviour
{
    public SceneObject? panel;

    protected override void Start() => panel?.SetActive(Gamification.saveFailed);

    protected override void Update()
    {
        if (panel is not null && panel.ActiveSelf != Gamification.saveFailed)
        {
            panel.SetActive(Gamification.saveFailed);
        }
    }
}
