/*
 * Start gathers the plots under pieces, and OnPieceInteraction notes each one touched in
 * statePieces until all are done, then moves currentState to the next entry of states. Finishing
 * the last entry sets currentState to Idle and starts timeOut, which Update counts down before it
 * restores the plots and returns to the first entry. While isAutoPathActive is set, a finished
 * round is reported but raises no earnings, and AnimationEvent ends the walk once no step is left.
 */
using System.Globalization;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using PlatformAnimation = Colonia.Platform.Animation.Animation;

namespace Colonia.Game.Interactables;

/// <summary>
/// A field of plots worked step by step: in each step every plot is walked over once and changes its look. After
/// the last step the farm rests for a while, then starts again. A warehouse worker may work it along its path.
/// </summary>
public class FarmResource : Resource
{
    public const string DidCompleteAutoPathEvent = "DidCompleteAutoPath";
    public const string DidStoneCompleteAutoPathEvent = "DidStoneCompleteAutoPath";

    public Transform? pieces;

    public CharacterState[] states = [];

    public SceneObject? timeOutBox;

    public TextLabel? timeOutLabel;

    public PathFinder? pathFinder;

    public SceneObject? autoPath;

    public SceneObject? workerSign;

    public PlatformAnimation? autoPathAnim;

    public bool _isAutoPathActive;

    public CharacterState currentState;

    public List<ItemPiece> farmPieces = [];

    public List<SceneObject> farmPieceObjects = [];

    public List<SceneObject> statePieces = [];

    public float timeOut;

    public bool isAutoPathActive
    {
        get => _isAutoPathActive;
        set
        {
            _isAutoPathActive = value;
            autoPath?.SetActive(value);
            // The path animation takes the worker's speed at the moment the path turns on.
            if (value && autoPathAnim is not null && pathFinder?.worker is { } worker)
            {
                autoPathAnim.Speed = worker.speedMultiplier;
            }
        }
    }

    public bool isAutoWorking
    {
        set
        {
            foreach (var piece in farmPieces)
            {
                piece.doAutoCollect = value;
            }
        }
    }

    /// <summary>
    /// Gives -1 when currentState is not listed in states, and OnPieceInteraction then ignores
    /// contacts.
    /// </summary>
    public int stateIndex => Array.IndexOf(states, currentState);

    public override bool isConsumed => farmPieceObjects.Count == 0;

    /// <summary>
    /// Every plot earns the rate of the first one's item, or 0 if that has no rate: 6 plots at a
    /// rate of 5 give 30.
    /// </summary>
    public int totalEarning => farmPieces.Count == 0 ? 0 : pieceCount * Gamification.earningPerPiece.GetValueOrDefault(farmPieces[0].walletItem);

    public bool availableForWork => currentState != CharacterState.Idle && !isTimeOutActive;

    public bool isTimeOutActive => timeOutBox is { ActiveSelf: true };

    public int pieceCount => farmPieces.Count;

    protected override void Start()
    {
        base.Start();
        currentState = states.Length > 0 ? states[0] : CharacterState.Idle;
        if (pieces is not null)
        {
            foreach (var child in pieces.Children)
            {
                // Each child counts towards finishing a step, but only those with an ItemPiece
                // count in pieceCount and so in the earnings.
                farmPieceObjects.Add(child.SceneObject);
                if (child.SceneObject.GetComponent<ItemPiece>() is { } piece)
                {
                    farmPieces.Add(piece);
                }
            }
        }
        if (pathFinder is not null)
        {
            pathFinder.section = section;
            section?.pathFinders.Add(pathFinder);
        }
        isAutoWorking = false;
    }

    public override void OnPieceInteraction(SceneObject piece, Interaction interaction)
    {
        var index = stateIndex;
        // A plot counts once per step; a contact during the rest, on a farm not yet unlocked or
        // with a foreign object changes nothing.
        if (interaction != Interaction.Arrive || data.state != ItemState.Unlocked || timeOut != 0f || index < 0
            || statePieces.Contains(piece) || !farmPieceObjects.Contains(piece))
        {
            return;
        }
        statePieces.Add(piece);
        GameSounds.FarmStep(states[index]);
        var looks = piece.Transform.Children;
        // In step 0 child 0 gives way to child 1, so three steps need four children; with fewer,
        // the plot keeps its look but the step still counts.
        if (index + 1 < looks.Count)
        {
            looks[index].SceneObject.SetActive(false);
            looks[index + 1].SceneObject.SetActive(true);
        }
        if (statePieces.Count < farmPieceObjects.Count)
        {
            return;
        }
        if (index + 1 == states.Length)
        {
            timeOut = timeOutDuration;
            timeOutBox?.SetActive(true);
            Gamification.canUnlockGround = true;
            if (timeOutLabel is not null)
            {
                timeOutLabel.Text = timeOut.ToString(CultureInfo.InvariantCulture);
            }
            currentState = CharacterState.Idle;
            var action = type + "Farming";
            if (isAutoPathActive)
            {
                Config.SendDesignEvent(action, interactableType, Name, 0);
            }
            else
            {
                Gamification.gameEvent.Raise(GameEventType.ShowInsterstitial);
                Config.SendDesignEvent(action, interactableType, Name, 1);
                Gamification.collectionEvent.Raise(totalEarning);
            }
        }
        else
        {
            currentState = states[index + 1];
        }
        // Emptied after every finished step, the last included, so the same plots can be counted
        // again in the next.
        statePieces.Clear();
    }

    public override void AnimationEvent(string type)
    {
        base.AnimationEvent(type);
        // The stone event ends the path at once; the other does so only when no work is left, so
        // between two steps the path stays active.
        if (isAutoPathActive && (type == DidStoneCompleteAutoPathEvent || (type == DidCompleteAutoPathEvent && !availableForWork)))
        {
            isAutoPathActive = false;
            pathFinder?.worker?.WalkThePath(false);
        }
    }

    public override bool DoesOwnCollectible(SceneObject item) => farmPieceObjects.Contains(item);

    public override int CalculateCollection(SceneObject collectedItem)
    {
        if (!farmPieceObjects.Remove(collectedItem))
        {
            return 0;
        }
        // Pays by the number left after the removal: six plots taken one by one leave 5, 4, 3, 2,
        // 1, 0 and give 0, 2, 0, 4, 0, 4, together 10.
        return farmPieceObjects.Count switch
        {
            2 => 4,
            4 => 2,
            0 => 4,
            _ => 0,
        };
    }

    /// <summary>An unlocked farm keeps only its trigger, so it no longer blocks walking but still reports contacts.</summary>
    public override void UpdateUnlockObjects()
    {
        base.UpdateUnlockObjects();
        if (data.state != ItemState.Unlocked)
        {
            return;
        }
        foreach (var box in SceneObject.GetComponents<BoxCollider>())
        {
            box.Enabled = box.IsTrigger;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (timeOut <= 0f)
        {
            return;
        }
        timeOut -= Time.DeltaTime;
        if (timeOut <= 0f && isTimeOutActive)
        {
            // The last subtraction usually lands below zero, as 0.01 - 0.02 does, and
            // OnPieceInteraction accepts contacts only at exactly 0.
            timeOut = 0f;
            foreach (var piece in farmPieces)
            {
                piece.ResetChildren();
            }
            timeOutBox!.SetActive(false);
            currentState = states[0];
            // A waiting worker resumes only after the plots and currentState are reset, so it
            // begins on a fresh first step.
            if (pathFinder?.worker is { action: WorkerAction.WaitingForTimeout } worker)
            {
                worker.action = WorkerAction.Farming;
                isAutoPathActive = true;
            }
            return;
        }
        if (timeOutLabel is not null)
        {
            // Halves go to the even number, so 12.5 and 11.5 both show 12.
            var rounded = MathF.Round(timeOut, MidpointRounding.ToEven);
            timeOutLabel.Text = !float.IsNegative(rounded) && rounded < NumberTexts.Kept
                ? NumberTexts.Of((int)rounded)
                : rounded.ToString(CultureInfo.InvariantCulture);
        }
    }
}
