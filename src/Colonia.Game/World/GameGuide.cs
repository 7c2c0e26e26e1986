using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Scenes;
using Colonia.Platform.Tweening;

namespace Colonia.Game.World;

/// <summary>
/// The tutorial of a map scene. A first unlock (or the first ride, or a section that becomes reachable) sends the
/// camera to an arrow at the next goal and back, once per install, while the player cannot walk. During the intro
/// an arrow beside the character points at the target of the current intro step.
/// </summary>
/// <remarks>Runs after the character has moved and turned, so the intro arrow points from where it now stands.</remarks>
[ExecutionOrder(100)]
public class GameGuide : Behaviour
{
    /// <summary>Collected level stones that complete the first intro step.</summary>
    public const int IntroStoneCount = 20;

    /// <summary>Seconds the camera rests at the arrow before it comes back.</summary>
    public const float RestDuration = 2f;

    public const string BarnStoreKey = "马厩Store";
    public const string HorseKey = "Horse";

    public Character? character;

    public CharacterMovement? movement;

    public CameraFollow? cameraFollow;

    public GameGuideItem[] guideItems = [];

    public SceneObject?[] sectionArrows = [];

    public Transform?[] introTargets = [];

    public SceneObject? introArrow;

    public Dictionary<string, string> guideLib = new(StringComparer.Ordinal);

    public List<string> guideList = [];

    public float cameraSpeed = 20f;

    public float minMoveDuration = 0.5f;

    public float maxMoveDuration = 3f;

    public int guideIndex;

    public SceneObject? guideArrow;

    public float moveDuration;

    public List<Vector3> movePoints = [];

    private TweenHandle leg;
    private Action<float>? moveHandler;
    private Action? didCompleteMove;

    protected override void Awake()
    {
        // A repeated key keeps its first entry.
        foreach (var item in guideItems)
        {
            if (!string.IsNullOrEmpty(item.unlocked) && guideLib.TryAdd(item.unlocked, item.toCheck ?? string.Empty))
            {
                guideList.Add(item.unlocked);
            }
        }
        if (introTargets.Length > 0 && introTargets[0] is { } first)
        {
            first.SetParent(Transform.Parent, worldPositionStays: true);
        }
    }

    /// <summary>Something was unlocked for the first time (its type name), or the character mounted a horse ("Horse").</summary>
    public virtual void UnlockHandler(string type)
    {
        movePoints.Clear();
        if (guideList.Contains(type) && !Config.SaveGameGuide(type))
        {
            return;
        }
        if (!guideLib.TryGetValue(type, out var toCheck))
        {
            return;
        }
        if (!Config.ShallShowGameGuide(toCheck))
        {
            return;
        }
        StartTrip(guideList.IndexOf(type), ArrowOf(type));
    }

    /// <summary>The section at <paramref name="index"/> of the driver's name order can now be opened: show its bridge once.</summary>
    public virtual void ShowBridgeGuidance(string sectionName, int index)
    {
        if (!Config.ShallShowGameGuide(sectionName))
        {
            return;
        }
        StartTrip(-1, index >= 0 && index < sectionArrows.Length ? sectionArrows[index] : null);
        Config.SaveGameGuide(sectionName);
    }

    /// <summary>Shrinks the intro arrow away while the character stands at an interactable, and brings it back.</summary>
    public virtual void ForceSwitchIntroArrow(GameEventType eventType)
    {
        if (introArrow is not null)
        {
            introArrow.Transform.LocalScale = eventType == GameEventType.ForceHideIntroArrow ? Vector3.Zero : Vector3.One;
        }
    }

    public void SwitchIntroArrow(bool state)
    {
        introArrow?.SetActive(state);
        Config.isIntroArrowVisible = state;
    }

    /// <summary>Shows <paramref name="arrow"/> and sends the camera from its target to the arrow and back.</summary>
    public void CalculateMove(SceneObject? arrow)
    {
        if (arrow is null)
        {
            return;
        }
        arrow.SetActive(true);
        var current = cameraFollow?.characterTransform ?? character?.Transform;
        var from = current?.Position ?? Transform.Position;
        // A trip that takes over from a running one starts where the camera is but still ends at the character.
        var back = current == Transform && cameraFollow?.initialTransform is { } initial ? initial.Position : from;
        var to = arrow.Transform.Position;
        moveDuration = Math.Clamp(Vector3.Distance(to, from) / cameraSpeed, minMoveDuration, maxMoveDuration);
        movePoints.Add(from);
        movePoints.Add(to);
        movePoints.Add(to);
        movePoints.Add(back);
        Transform.Position = from;
        if (cameraFollow is not null)
        {
            cameraFollow.characterTransform = Transform;
        }
        if (movement is not null)
        {
            movement.Enabled = false;
        }
        Move(0f);
    }

    /// <summary>Starts one leg of the trip after <paramref name="delay"/> seconds.</summary>
    public void Move(float delay)
    {
        moveHandler ??= MoveHandler;
        didCompleteMove ??= DidCompleteMove;
        leg = Tween.Value(0f, 1f, moveDuration, moveHandler, didCompleteMove, delay, target: SceneObject);
    }

    public void MoveHandler(float value)
    {
        if (movePoints.Count >= 2)
        {
            Transform.Position = movePoints[0] + (movePoints[1] - movePoints[0]) * value;
        }
    }

    public void DidCompleteMove()
    {
        leg = TweenHandle.None;
        if (movePoints.Count == 4)
        {
            movePoints.RemoveRange(0, 2);
            Move(RestDuration);
            return;
        }
        EndTrip(giveBackControl: true);
    }

    protected override void Update()
    {
        var step = Config.introIndex;
        if (step < introTargets.Length)
        {
            SwitchIntroArrow(step > 0 || character is null || character.state != CharacterState.Hammering);
            if (Config.introValues.Count > 0 && Config.introValues[0] == 0 && Gamification.gameData.collectedLevelStones >= IntroStoneCount)
            {
                Config.UpdateIntroIndex(0, 1);
            }
            step = Config.introIndex;
            if (step < introTargets.Length && introTargets[step] is { } target && introArrow is not null)
            {
                introArrow.Transform.LookAt(target.Position);
            }
        }
        else if (Config.isIntroArrowVisible)
        {
            SwitchIntroArrow(false);
        }
    }

    // The first item of the key: a repeated or empty key must not shift the arrows of the later ones.
    private SceneObject? ArrowOf(string type)
    {
        foreach (var item in guideItems)
        {
            if (item.unlocked == type)
            {
                return item.arrow;
            }
        }
        return null;
    }

    private void StartTrip(int index, SceneObject? arrow)
    {
        if (arrow is null)
        {
            return;
        }
        // Two trips can start in one frame (a house that also opens a bridge): the first is cut short, not left
        // running under the second, so its arrow hides and its pop-up still comes.
        if (leg.IsActive)
        {
            EndTrip(giveBackControl: false);
        }
        guideIndex = index;
        guideArrow = arrow;
        CalculateMove(arrow);
    }

    private void EndTrip(bool giveBackControl)
    {
        if (leg.IsActive)
        {
            Tween.Cancel(leg);
            leg = TweenHandle.None;
        }
        guideArrow?.SetActive(false);
        movePoints.Clear();
        if (giveBackControl)
        {
            if (movement is not null)
            {
                movement.Enabled = true;
            }
            if (cameraFollow is not null)
            {
                cameraFollow.characterTransform = cameraFollow.initialTransform;
            }
        }
        if (guideIndex >= 0 && guideIndex < guideList.Count)
        {
            var unlocked = guideList[guideIndex];
            if (unlocked == BarnStoreKey)
            {
                Gamification.gameEvent.Raise(GameEventType.ShowBarnInfoPopup);
            }
            else if (unlocked == HorseKey)
            {
                Gamification.gameEvent.Raise(GameEventType.ShowHorseInfoPopup);
            }
        }
        guideIndex = -1;
    }
}
