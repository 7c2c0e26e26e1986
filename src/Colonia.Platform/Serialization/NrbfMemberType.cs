namespace Colonia.Platform.Serialization;

/// <summary>The declared type of a class member, which fixes how its value is encoded.</summary>
public readonly struct NrbfMemberType
{
    internal const byte PrimitiveKind = 0;
    internal const byte StringKind = 1;
    internal const byte SystemClassKind = 3;
    internal const byte ClassKind = 4;
    internal const byte PrimitiveArrayKind = 7;

    private NrbfMemberType(byte kind, NrbfPrimitive primitive, NrbfTypeName typeName)
    {
        Kind = kind;
        Primitive = primitive;
        TypeName = typeName;
    }

    internal byte Kind { get; }

    internal NrbfPrimitive Primitive { get; }

    /// <summary>The type the member holds, as it appears in generic argument lists.</summary>
    public NrbfTypeName TypeName { get; }

    public bool IsPrimitive => Kind == PrimitiveKind;

    public static readonly NrbfMemberType Int32 = Of(NrbfPrimitive.Int32);
    public static readonly NrbfMemberType Boolean = Of(NrbfPrimitive.Boolean);
    public static readonly NrbfMemberType String = new(StringKind, 0, NrbfTypeName.String);

    public static NrbfMemberType Of(NrbfPrimitive primitive) => new(PrimitiveKind, primitive, NrbfTypeName.Of(primitive));

    /// <summary>A class, enumeration or value record; a core-library type is recorded as a system class.</summary>
    public static NrbfMemberType Class(NrbfTypeName type) => new(type.IsSystem ? SystemClassKind : ClassKind, 0, type);

    /// <summary>An array of <paramref name="element"/>: a primitive array, or an array of class records.</summary>
    public static NrbfMemberType ArrayOf(NrbfMemberType element) => element.Kind switch
    {
        PrimitiveKind => new(PrimitiveArrayKind, element.Primitive, element.TypeName.ArrayOf()),
        SystemClassKind or ClassKind => Class(element.TypeName.ArrayOf()),
        _ => throw new NotSupportedException($"Arrays of {element.TypeName.FullName} are not supported."),
    };
}
