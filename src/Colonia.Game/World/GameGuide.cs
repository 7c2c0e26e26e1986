using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>The tutorial guide, as far as the scene driver and the interactables call it.</summary>
public class GameGuide : Behaviour
{
    public CameraFollow? cameraFollow;

    public virtual void ShowBridgeGuidance(string sectionName, int index)
    {
    }

    public virtual void UnlockHandler(string type)
    {
    }

    public virtual void ForceSwitchIntroArrow(GameEventType eventType)
    {
    }
}
