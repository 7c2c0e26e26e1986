using Colonia.Game.Core;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>A map section, as far as the scene driver and the detection helpers reach it.</summary>
public class Section : Behaviour
{
    public SectionData data = new();

    public UnlockRequirement unlockRequirement;

    public Bridge? bridge;

    public List<Ground> grounds = [];

    public string ID => Name;

    public bool DoesOwnGround(Ground ground) => grounds.Contains(ground);
}
