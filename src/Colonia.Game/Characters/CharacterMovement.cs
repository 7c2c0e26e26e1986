/*
 * Runs the player character once per frame in a fixed order: read the stick, settle the riding
 * state, choose the blend, move and turn, write the blend, apply gravity. ReadStick fills the
 * shared input and speed fields that the later steps rely on, so it has to come first. ChooseBlend
 * also writes the character's state, not just an animation value. Walking and falling are separate
 * calls to the same mover, so gravity still acts when there is no push or the way is blocked.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Animation;
using Colonia.Platform.Input;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Characters;

/// <summary>
/// Turns the joystick into the player character's walk: eight directions relative to the camera, a smooth
/// turn, a little gravity, and the animator's "Blend" chosen by the character's state.
/// </summary>
public class CharacterMovement : Behaviour
{
    private const float AxisThreshold = 0.2f;
    private const float GravityScale = 0.2f;

    public float velocity = 5f;

    public float desiredRotationSpeed = 0.1f;

    public float allowPlayerRotation = 0.1f;

    public float speed;

    public Vector3 input;

    public Vector3 desiredMoveDirection;

    public bool blockMovement;

    public float verticalVel;

    public Vector3 moveVector;

    public Character? character;

    /// <summary>The stick; the runtime's input when unset.</summary>
    public InputSource? floatingJoystick;

    public Animator? anim;

    public float hammerBlendValue = 0.1f;

    public Camera? mainCamera;

    public CharacterMover? controller;

    protected override void Start()
    {
        mainCamera = Camera.Main;
        controller = GetComponent<CharacterMover>();
    }

    protected override void Update()
    {
        ReadStick();
        if (character is not null)
        {
            // Settled before ChooseBlend so that the blend matches the new state in the same
            // frame: 0.55 while riding, 0.6 while halted.
            if (character.state == CharacterState.RidingIdle && speed > 0f)
            {
                character.state = CharacterState.Riding;
            }
            else if (character.state == CharacterState.Riding && speed == 0f)
            {
                character.state = CharacterState.RidingIdle;
            }
        }
        var pushed = speed > allowPlayerRotation;
        // Two strict comparisons leave a gap: at exactly allowPlayerRotation both are false, and
        // ChooseBlend then returns 0 and leaves the state alone.
        var blend = ChooseBlend(pushed, speed < allowPlayerRotation);
        if (pushed)
        {
            MoveAndTurn();
        }
        anim?.SetFloat("Blend", blend);
        ApplyGravity();
    }

    /// <summary>−1, 0 or 1: a push counts from 0.2 on.</summary>
    internal static float Quantise(float axis) => axis >= AxisThreshold ? 1f : axis <= -AxisThreshold ? -1f : 0f;

    private void ReadStick()
    {
        var stick = floatingJoystick ?? SceneObject.Scene?.Runtime.Input;
        // A window or an ad card over the world takes the keys and the stick as it takes the pointer.
        var covered = EventSystem.Current is { IsScreenCovered: true };
        input = stick is null || covered ? Vector3.Zero : new Vector3(Quantise(stick.Horizontal), 0f, Quantise(stick.Vertical));
        // Squared length, without a root: after quantising it can only be 0, 1 or 2. A stick at
        // (0.5, -0.1) gives input (1, 0, 0) and speed 1; a diagonal push gives 2.
        speed = input.X * input.X + input.Z * input.Z;
    }

    private float ChooseBlend(bool pushed, bool atRest)
    {
        if ((!pushed && !atRest) || character is null)
        {
            return 0f;
        }
        switch (character.state)
        {
            case CharacterState.Idle:
            case CharacterState.Running:
                // Idle and Running are the pair that the push alone decides; the other states stay
                // as they are here, and the push at most varies their blend.
                character.state = pushed ? CharacterState.Running : CharacterState.Idle;
                return pushed ? 0.05f : 0f;
            case CharacterState.Hammering:
                return hammerBlendValue;
            case CharacterState.Seeding:
            case CharacterState.Watering:
                return pushed ? 0.18f : 0.2f;
            case CharacterState.Harvesting:
                return pushed ? 0.28f : 0.3f;
            case CharacterState.Digging:
                return pushed ? 0.38f : 0.4f;
            case CharacterState.Shoveling:
                return 0.5f;
            case CharacterState.Riding:
                return 0.55f;
            case CharacterState.RidingIdle:
                return 0.6f;
            default:
                return 0f;
        }
    }

    private void MoveAndTurn()
    {
        ReadStick();
        var forward = Vector3.UnitZ;
        var right = Vector3.UnitX;
        if (mainCamera is not null)
        {
            forward = Flat(mainCamera.Transform.Forward, forward);
            right = Flat(mainCamera.Transform.Right, right);
        }
        // Not normalised: a diagonal push walks √2 times as fast, as the stick always did.
        desiredMoveDirection = forward * input.Z + right * input.X;
        if (desiredMoveDirection.LengthSquared() > 0f)
        {
            // Slerp covers a fraction of the remaining turn at each call, a tenth by default, so
            // the turn eases out. The length check keeps a vector without direction away from
            // LookRotation.
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, MathUtil.LookRotation(desiredMoveDirection), desiredRotationSpeed);
        }
        var step = desiredMoveDirection;
        if (blockMovement)
        {
            // Blocked ahead: slide along the edge with the part of the push that stays on open ground.
            step = character?.OpenPartOf(desiredMoveDirection) ?? Vector3.Zero;
            // No character or no open part means no step. The turn above has already happened, so
            // the character still faces the push.
            if (step == Vector3.Zero)
            {
                return;
            }
        }
        controller?.Move(step * Time.DeltaTime * velocity * Gamification.characterSpeedMultiplier);
    }

    private void ApplyGravity()
    {
        if (controller is null)
        {
            return;
        }
        if (!controller.IsGrounded)
        {
            verticalVel -= 1f;
        }
        moveVector = new Vector3(0f, verticalVel * GravityScale * Time.DeltaTime, 0f);
        controller.Move(moveVector);
    }

    /// <summary>
    /// Drops the vertical part and restores unit length, so a tilted camera does not slow the walk.
    /// An axis pointing straight up or down leaves almost nothing to normalise, hence the fallback.
    /// </summary>
    private static Vector3 Flat(Vector3 axis, Vector3 fallback)
    {
        axis.Y = 0f;
        return axis.LengthSquared() > 1e-8f ? Vector3.Normalize(axis) : fallback;
    }
}
