using System.Numerics;

namespace Colonia.Game.Content.Characters;

/// <summary>
/// One key pose of the worker figure: the Euler angles (degrees) of each limb pivot, the lean of the torso
/// and the height of the whole model.
/// </summary>
public readonly record struct Pose(Vector3 LegL, Vector3 LegR, Vector3 ArmL, Vector3 ArmR, float Lean = 0f, float Lift = 0f)
{
    public static Pose Legs(float swing, float armL = 0f, float armR = 0f) =>
        new(new Vector3(swing, 0f, 0f), new Vector3(-swing, 0f, 0f), new Vector3(armL, 0f, 0f), new Vector3(armR, 0f, 0f));

    public Pose WithArmR(Vector3 arm) => this with { ArmR = arm };

    public Pose WithArmL(Vector3 arm) => this with { ArmL = arm };
}
