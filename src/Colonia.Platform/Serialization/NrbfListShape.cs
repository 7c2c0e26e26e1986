namespace Colonia.Platform.Serialization;

/// <summary>The generic list shape: members _items (an array as long as the capacity), _size and _version.</summary>
public sealed class NrbfListShape
{
    public NrbfListShape(NrbfMemberType element)
    {
        Element = element;
        Items = NrbfMemberType.ArrayOf(element);
        Shape = new NrbfClassShape(
            NrbfTypeName.CoreGeneric("System.Collections.Generic.List", element.TypeName),
            new NrbfMember("_items", Items),
            new NrbfMember("_size", NrbfMemberType.Int32),
            new NrbfMember("_version", NrbfMemberType.Int32));
    }

    public NrbfMemberType Element { get; }

    public NrbfMemberType Items { get; }

    public NrbfClassShape Shape { get; }

    public NrbfMemberType AsMemberType() => Shape.AsMemberType();
}
