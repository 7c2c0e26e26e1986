namespace Colonia.Platform.Serialization;

/// <summary>
/// The description of a class record: type name and members in the order their values are written.
/// Build one per type and reuse it: the writer sends the member list once and refers to it afterwards.
/// </summary>
public sealed class NrbfClassShape
{
    public NrbfClassShape(NrbfTypeName type, params NrbfMember[] members)
    {
        Type = type;
        Members = members;
    }

    public NrbfTypeName Type { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    /// <summary>The record of an enumeration type: one 32-bit member "value__".</summary>
    public static NrbfClassShape Enumeration(NrbfTypeName type) => new(type, new NrbfMember("value__", NrbfMemberType.Int32));

    public NrbfMemberType AsMemberType() => NrbfMemberType.Class(Type);
}
