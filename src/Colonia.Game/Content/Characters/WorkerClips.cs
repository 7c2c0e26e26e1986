using System.Numerics;
using Colonia.Platform.Animation;

namespace Colonia.Game.Content.Characters;

/// <summary>
/// The clips of the worker figure and the blend table that picks them by "Blend". Every clip keys every
/// limb, so no pose of the previous clip lingers.
/// </summary>
public static class WorkerClips
{
    public const string HammerHit = "HammerHit";
    public const string HammerHitComplete = "HammerHitComplete";

    private static readonly Vector3 Down = Vector3.Zero;

    /// <summary>"Blend" ranges, each around the value the movement gives a state.</summary>
    public static void AddBlendTable(Animator animator)
    {
        animator.AddBlend(-1f, 0.025f, Idle())
            .AddBlend(0.025f, 0.075f, Run())
            .AddBlend(0.075f, 0.15f, HammerOverhead())
            .AddBlend(0.15f, 0.19f, Sow(walking: true))
            .AddBlend(0.19f, 0.25f, Sow(walking: false))
            .AddBlend(0.25f, 0.29f, Harvest(walking: true))
            .AddBlend(0.29f, 0.34f, Harvest(walking: false))
            .AddBlend(0.34f, 0.39f, Dig(walking: true))
            .AddBlend(0.39f, 0.45f, Dig(walking: false))
            .AddBlend(0.45f, 0.525f, Shovel())
            .AddBlend(0.525f, 0.575f, Ride(trotting: true))
            .AddBlend(0.575f, 0.65f, Ride(trotting: false))
            .AddBlend(0.65f, 0.75f, HammerTwoHanded())
            .AddBlend(0.75f, 2f, HammerSideSwing());
    }

    public static AnimationClip Idle() => Make("Idle", 1.6f,
        (0f, Pose.Legs(0f, 3f, 3f)),
        (0.8f, Pose.Legs(0f, -3f, -3f) with { Lift = 0.02f }),
        (1.6f, Pose.Legs(0f, 3f, 3f)));

    public static AnimationClip Run() => Make("Run", 0.6f,
        (0f, Pose.Legs(35f, -30f, 30f)),
        (0.3f, Pose.Legs(-35f, 30f, -30f) with { Lift = 0.06f }),
        (0.6f, Pose.Legs(35f, -30f, 30f)));

    /// <summary>The plain swing: the right arm up behind the head, then down onto the stone.</summary>
    public static AnimationClip HammerOverhead() => Make("HammerOverhead", 0.7f,
        (0f, Pose.Legs(0f).WithArmR(Down)),
        (0.35f, Pose.Legs(0f).WithArmR(new Vector3(-160f, 0f, 0f)) with { Lean = -8f }),
        (0.45f, Pose.Legs(0f).WithArmR(new Vector3(-30f, 0f, 0f)) with { Lean = 12f }),
        (0.7f, Pose.Legs(0f).WithArmR(Down)))
        .Event(0.45f, HammerHit).Event(0.7f, HammerHitComplete);

    /// <summary>Both hands on the handle, a deep blow from high above.</summary>
    public static AnimationClip HammerTwoHanded() => Make("HammerTwoHanded", 0.8f,
        (0f, Pose.Legs(0f)),
        (0.4f, Pose.Legs(0f).WithArmR(new Vector3(-170f, 0f, 10f)).WithArmL(new Vector3(-170f, 0f, -10f)) with { Lean = -12f }),
        (0.52f, Pose.Legs(0f).WithArmR(new Vector3(-40f, 0f, 10f)).WithArmL(new Vector3(-40f, 0f, -10f)) with { Lean = 20f, Lift = -0.05f }),
        (0.8f, Pose.Legs(0f)))
        .Event(0.52f, HammerHit).Event(0.8f, HammerHitComplete);

    /// <summary>A sideways swing from the shoulder, the torso turning with it.</summary>
    public static AnimationClip HammerSideSwing() => Make("HammerSideSwing", 0.65f,
        (0f, Pose.Legs(0f)),
        (0.3f, Pose.Legs(10f).WithArmR(new Vector3(-90f, 0f, 80f)) with { Lean = -5f }),
        (0.4f, Pose.Legs(-10f).WithArmR(new Vector3(-70f, 0f, -30f)) with { Lean = 10f }),
        (0.65f, Pose.Legs(0f)))
        .Event(0.4f, HammerHit).Event(0.65f, HammerHitComplete);

    /// <summary>Throwing seed or pouring water: the right arm swings out in front.</summary>
    public static AnimationClip Sow(bool walking) => Make(walking ? "SowWalk" : "Sow", 0.9f,
        (0f, Pose.Legs(walking ? 25f : 0f, walking ? -20f : 0f).WithArmR(new Vector3(-20f, 0f, 0f))),
        (0.45f, Pose.Legs(walking ? -25f : 0f, walking ? 20f : 0f).WithArmR(new Vector3(-75f, 0f, 35f)) with { Lean = 6f }),
        (0.9f, Pose.Legs(walking ? 25f : 0f, walking ? -20f : 0f).WithArmR(new Vector3(-20f, 0f, 0f))));

    /// <summary>The sickle sweeps low from right to left.</summary>
    public static AnimationClip Harvest(bool walking) => Make(walking ? "HarvestWalk" : "Harvest", 0.8f,
        (0f, Pose.Legs(walking ? 25f : 0f).WithArmR(new Vector3(-60f, 0f, 50f)) with { Lean = 18f }),
        (0.4f, Pose.Legs(walking ? -25f : 0f).WithArmR(new Vector3(-60f, 0f, -40f)) with { Lean = 22f }),
        (0.8f, Pose.Legs(walking ? 25f : 0f).WithArmR(new Vector3(-60f, 0f, 50f)) with { Lean = 18f }));

    /// <summary>Both arms drive the spade into the ground, the body bending over it.</summary>
    public static AnimationClip Dig(bool walking) => Make(walking ? "DigWalk" : "Dig", 1f,
        (0f, Pose.Legs(walking ? 20f : 0f, -50f, -50f) with { Lean = 5f }),
        (0.5f, Pose.Legs(walking ? -20f : 0f, -10f, -10f) with { Lean = 30f, Lift = -0.08f }),
        (1f, Pose.Legs(walking ? 20f : 0f, -50f, -50f) with { Lean = 5f }));

    /// <summary>Scoop low, throw high over the shoulder, stepping as it goes.</summary>
    public static AnimationClip Shovel() => Make("Shovel", 1f,
        (0f, Pose.Legs(15f, -20f, -20f) with { Lean = 28f }),
        (0.5f, Pose.Legs(-15f, -120f, -120f) with { Lean = -10f }),
        (1f, Pose.Legs(15f, -20f, -20f) with { Lean = 28f }));

    /// <summary>Astride the horse: legs apart, bobbing while it runs.</summary>
    public static AnimationClip Ride(bool trotting)
    {
        var seat = new Pose(new Vector3(-60f, 0f, -25f), new Vector3(-60f, 0f, 25f), new Vector3(-45f, 0f, 0f), new Vector3(-45f, 0f, 0f), Lift: 0.95f);
        return trotting
            ? Make("Riding", 0.4f, (0f, seat), (0.2f, seat with { Lift = 1.1f, Lean = 8f }), (0.4f, seat))
            : Make("RidingIdle", 1.6f, (0f, seat), (0.8f, seat with { Lift = 0.98f }), (1.6f, seat));
    }

    internal static AnimationClip Make(string name, float length, params (float Time, Pose Pose)[] keys)
    {
        var clip = new AnimationClip(name, length, WrapMode.Loop);
        clip.Rotation(WorkerPaths.LegL, Array.ConvertAll(keys, k => (k.Time, k.Pose.LegL)));
        clip.Rotation(WorkerPaths.LegR, Array.ConvertAll(keys, k => (k.Time, k.Pose.LegR)));
        clip.Rotation(WorkerPaths.ArmL, Array.ConvertAll(keys, k => (k.Time, k.Pose.ArmL)));
        clip.Rotation(WorkerPaths.ArmR, Array.ConvertAll(keys, k => (k.Time, k.Pose.ArmR)));
        clip.Rotation(WorkerPaths.Torso, Array.ConvertAll(keys, k => (k.Time, new Vector3(k.Pose.Lean, 0f, 0f))));
        // Lifts are in the figure's own units, like the horse it sits on.
        clip.Position(WorkerPaths.Model, Array.ConvertAll(keys, k => (k.Time, new Vector3(0f, k.Pose.Lift * WorkerFigure.Scale, 0f))));
        return clip;
    }
}
