namespace Colonia.Platform.Serialization;

/// <summary>One member of a class record: its name and declared type.</summary>
public readonly record struct NrbfMember(string Name, NrbfMemberType Type);
