namespace Colonia.Platform.Serialization;

/// <summary>
/// The generic dictionary shape: members Version, Comparer, HashSize and KeyValuePairs, an array of pair records
/// with members key and value. The comparer is the default one of the key type, a record without members.
/// </summary>
public sealed class NrbfDictionaryShape
{
    public NrbfDictionaryShape(NrbfMemberType key, NrbfMemberType value, bool keyIsEnumeration)
    {
        Key = key;
        Value = value;
        Comparer = new NrbfClassShape(NrbfTypeName.CoreGeneric(
            keyIsEnumeration ? "System.Collections.Generic.EnumEqualityComparer" : "System.Collections.Generic.GenericEqualityComparer",
            key.TypeName));
        Pair = new NrbfClassShape(
            NrbfTypeName.CoreGeneric("System.Collections.Generic.KeyValuePair", key.TypeName, value.TypeName),
            new NrbfMember("key", key),
            new NrbfMember("value", value));
        Pairs = NrbfMemberType.ArrayOf(Pair.AsMemberType());
        Shape = new NrbfClassShape(
            NrbfTypeName.CoreGeneric("System.Collections.Generic.Dictionary", key.TypeName, value.TypeName),
            new NrbfMember("Version", NrbfMemberType.Int32),
            new NrbfMember("Comparer", Comparer.AsMemberType()),
            new NrbfMember("HashSize", NrbfMemberType.Int32),
            new NrbfMember("KeyValuePairs", Pairs));
    }

    public NrbfMemberType Key { get; }

    public NrbfMemberType Value { get; }

    public NrbfClassShape Comparer { get; }

    public NrbfClassShape Pair { get; }

    public NrbfMemberType Pairs { get; }

    public NrbfClassShape Shape { get; }

    public NrbfMemberType AsMemberType() => Shape.AsMemberType();
}
