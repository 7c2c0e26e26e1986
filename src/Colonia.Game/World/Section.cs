using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>A map section, as far as the scene driver, the detection helpers and the interactables reach it.</summary>
public class Section : Behaviour
{
    public SectionData data = new();

    public UnlockRequirement unlockRequirement;

    public Bridge? bridge;

    public List<Ground> grounds = [];

    public List<PathFinder> pathFinders = [];

    public List<ResourcePlace> availableResourcePlaces = [];

    public string ID => Name;

    public bool DoesOwnGround(Ground ground) => grounds.Contains(ground);

    /// <summary>The record the interactable uses from now on: a stored one wins over the designer's.</summary>
    public SectionItemData RegisterInteractable(Interactable interactable)
    {
        var name = interactable.Name;
        var old = Gamification.GetOldInteractableName(name);
        if (old.Length > 0 && data.interactables.Remove(old, out var moved))
        {
            data.interactables[name] = moved;
            Log.Info("Requires name update : " + name + ":" + old);
        }
        if (!data.interactables.TryGetValue(name, out var record))
        {
            record = interactable.data;
            record.ID = name;
            record.sectionID = data.ID;
            data.interactables[name] = record;
        }
        return record;
    }

    /// <summary>Keeps the place of a used-up stone, where a new one may grow.</summary>
    public void DidConsumeResource(Transform resource) =>
        availableResourcePlaces.Add(new ResourcePlace(resource.Parent!, resource.Position, resource.Rotation));
}
