namespace Colonia.Game.Content.Characters;

/// <summary>The paths, from the character's object, of the figure's animated parts.</summary>
public static class WorkerPaths
{
    public const string Model = "Model";
    public const string Torso = "Model/Torso";
    public const string LegL = "Model/LegL";
    public const string LegR = "Model/LegR";
    public const string ArmL = "Model/Torso/ArmL";
    public const string ArmR = "Model/Torso/ArmR";
    public const string Hand = "Model/Torso/ArmR/Hand";
}
