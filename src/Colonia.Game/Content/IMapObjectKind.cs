namespace Colonia.Game.Content;

/// <summary>
/// A kind of object that map files may place ("stone", "farm", "store"…). Each kind reads its own
/// fields and builds its own objects, so new kinds need no change to the map reader.
/// </summary>
public interface IMapObjectKind
{
    /// <summary>The value of the "kind" field.</summary>
    string Kind { get; }

    /// <summary>The tag of the objects of this kind, which decides their name form.</summary>
    string Tag { get; }

    /// <summary>Reads the kind's own fields; the common ones (kind, name, cell, offset, rotation) are already read.</summary>
    object? Read(MapFields fields);

    /// <summary>Builds the object's scene tree under the section it belongs to.</summary>
    void Build(MapObject obj, MapBuildContext context);
}
