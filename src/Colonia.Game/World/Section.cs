/*
 * Ties the tiles and objects of one region to the saved game, and keeps a queue of places where
 * stones were used up. Start fetches or creates the section's record in Gamification.gameData,
 * then DetectGrounds gives each tagged tile its own record from it; an interactable gets its
 * record through RegisterInteractable. Ground.Start works out its spending per frame from that
 * record, so the section must start first: its execution order is -200 against -100 for Ground.
 * During play, DidConsumeResource feeds the queue and DidUnlockGround flags the path finders.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.World;

/// <summary>
/// A region of the map with its own tiles, bridge and objects. It owns the save records of its grounds and
/// interactables and grows consumed stones back. Its first frame runs before those of its tiles and objects,
/// which read the records it hands out.
/// </summary>
[ExecutionOrder(-200)]
public class Section : Behaviour
{
    public const string EnginePath = "GameCore/Engine";

    private const float HeatDivisor = 389f;
    private const float HeatHeight = 10f;
    private const float BonusReach = 0.1f;

    public Engine? engine;

    public SectionData data = new();

    public UnlockRequirement unlockRequirement;

    public Bridge? bridge;

    public Transform? groundContainer;

    public List<Ground> grounds = [];

    public List<PathFinder> pathFinders = [];

    public List<ResourcePlace> availableResourcePlaces = [];

    public StructureResource? colosseum;

    public SceneObject? heatMarkerPrefab;

    /// <summary>
    /// The object's name doubles as the save key, so a renamed section no longer finds its earlier
    /// record.
    /// </summary>
    public string ID => Name;

    /// <summary>
    /// Start stores a record under this key when there is none, so this tells a new section from a
    /// saved one only until Start has run.
    /// </summary>
    public bool isDataStored => Gamification.gameData.sections.ContainsKey(ID);

    public bool isUnlockable => Gamification.DoesUnlockRequirementsMatch(unlockRequirement);

    protected override void Awake()
    {
        SceneObject.Tag = Tags.Section;
        engine = SceneObject.Scene?.Find(EnginePath)?.GetComponent<Engine>();
    }

    protected override void Start()
    {
        if (isDataStored)
        {
            data = Gamification.gameData.sections[ID];
        }
        else
        {
            // Only the state set on the section carries over into the new record; its tiles and
            // interactables are added as they are detected or register.
            data = new SectionData { ID = ID, state = data.state, grounds = [], interactables = [] };
            Gamification.gameData.sections[ID] = data;
        }
        DetectGrounds();
    }

    private void DetectGrounds()
    {
        if (groundContainer is null)
        {
            return;
        }
        foreach (var child in groundContainer.Children)
        {
            if (child.SceneObject.Tag != Tags.Ground)
            {
                continue;
            }
            var ground = child.SceneObject.GetComponent<Ground>();
            if (ground is null)
            {
                Log.Info("ground : " + child.SceneObject + ":" + child.SceneObject.GetType().Name);
                continue;
            }
            ground.section = this;
            grounds.Add(ground);
            var key = ground.Name;
            if (data.grounds.TryGetValue(key, out var stored))
            {
                ground.data = stored;
            }
            else
            {
                ground.data.ID = key;
                // Any state other than Unlocked is stored as Locked, so a new record never begins
                // halfway through an unlock.
                ground.data.state = ground.data.state == ItemState.Unlocked ? ItemState.Unlocked : ItemState.Locked;
                data.grounds[key] = ground.data;
            }
        }
    }

    /// <summary>The record the interactable must use from now on; a stored record wins over the designer's.</summary>
    public SectionItemData RegisterInteractable(Interactable interactable)
    {
        var name = interactable.Name;
        var old = Gamification.GetOldInteractableName(name);
        // The record is moved before the lookup below; otherwise a renamed object would count as
        // new and get a fresh record instead of its saved progress.
        if (old.Length > 0 && data.interactables.Remove(old, out var moved))
        {
            data.interactables[name] = moved;
            Log.Info("Requires name update : " + name + ":" + old);
        }
        if (!data.interactables.ContainsKey(name))
        {
            interactable.data.ID = name;
            interactable.data.sectionID = data.ID;
            data.interactables[name] = interactable.data;
        }
        return data.interactables[name];
    }

    /// <summary>
    /// A stone was used up. The three most recent places stay empty; every further consumption grows the
    /// oldest one back, clearing a bonus object that stands on it.
    /// </summary>
    public void DidConsumeResource(Transform resource)
    {
        var parent = resource.Parent ?? Transform;
        availableResourcePlaces.Add(new ResourcePlace(parent, resource.Position, resource.Rotation));
        // The new place is already counted here. With stoneRegenerateCount at 4, the first three
        // consumptions return, the fourth regrows place 0, and three places remain queued.
        if (availableResourcePlaces.Count < Gamification.stoneRegenerateCount)
        {
            return;
        }
        var oldest = availableResourcePlaces[0];
        if (Gamification.activeBonusObject is { } bonus && HorizontalDistance(oldest.position, bonus.Transform.Position) <= BonusReach)
        {
            bonus.SetActive(false);
            Gamification.bonusCollectExpireTime = 0f;
        }
        RegenerateResource(oldest);
        availableResourcePlaces.RemoveAt(0);
    }

    public void RegenerateResource(ResourcePlace place)
    {
        if (!Gamification.resourcePrefabLib.TryGetValue(WalletItem.Stone, out var template))
        {
            return;
        }
        var stone = SceneObject.Instantiate(template.SceneObject);
        stone.Transform.LocalPosition = Vector3.Zero;
        stone.Transform.LocalRotation = Quaternion.Identity;
        // The parent is set before the final position and rotation, so attaching the stone cannot
        // shift it from the recorded place.
        stone.Transform.SetParent(place.parent, worldPositionStays: true);
        stone.Transform.Position = place.position;
        stone.Transform.LocalRotation = place.rotation;
        if (stone.GetComponent<Interactable>() is { } interactable)
        {
            // Set on the stone's own record, which RegisterInteractable stores as it stands when
            // the name is new.
            interactable.data.state = ItemState.Unlocked;
        }
    }

    public void DidUnlockGround(Ground ground)
    {
        foreach (var path in pathFinders)
        {
            path.shallUpdate = true;
        }
    }

    public bool DoesOwnGround(Ground ground) => grounds.Contains(ground);

    /// <summary>Diagnostic: a column on each tile listed in the heat table, as tall as its count.</summary>
    public void ShowHeatMarkers()
    {
        if (heatMarkerPrefab is null)
        {
            return;
        }
        foreach (var ground in grounds)
        {
            if (!Config.heatGroundLib.TryGetValue(ground.data.ID, out var count))
            {
                continue;
            }
            var marker = SceneObject.Instantiate(heatMarkerPrefab, Transform);
            marker.Transform.LocalPosition = Vector3.Zero;
            var scale = marker.Transform.LocalScale;
            // The height grows linearly with the count: 389 gives a Y scale of 10, and 778 gives
            // 20.
            marker.Transform.LocalScale = scale with { Y = count / HeatDivisor * HeatHeight };
        }
    }

    /// <summary>Diagnostic: shows the body of every tile, open or not.</summary>
    public void WakeGrounds()
    {
        foreach (var ground in grounds)
        {
            // The lock state is untouched, so the next DidUpdateLockState of a locked tile hides
            // its body again.
            ground.body?.SetActive(true);
        }
    }

    /// <summary>
    /// Height is ignored: (0, 0, 0) and (0.03, 5, 0.04) are 0.05 apart, within BonusReach, although
    /// one is 5 higher.
    /// </summary>
    private static float HorizontalDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
