namespace Colonia.Game.Content;

/// <summary>One fault of a map file: which file, which object, which field, and what is wrong.</summary>
public sealed record MapFault(string File, string Object, string Field, string Problem)
{
    public override string ToString() => $"{File}: {Object}: field '{Field}': {Problem}";
}
