namespace Colonia.Game.Content;

/// <summary>
/// A kind of map object whose reader makes a <typeparamref name="TDesign"/> from the object's fields and whose
/// builder is handed that design back, typed: the map reader keeps it on the object in between.
/// </summary>
public abstract class MapObjectKind<TDesign> : IMapObjectKind where TDesign : notnull
{
    public abstract string Kind { get; }

    public abstract string Tag { get; }

    /// <summary>The design the reader left on <paramref name="obj"/>, an object of this kind.</summary>
    public static TDesign DesignOf(MapObject obj) =>
        obj.Data is TDesign design ? design : throw new ArgumentException($"{obj.Name} holds no {typeof(TDesign).Name}", nameof(obj));

    /// <summary>Reads the kind's own fields; the common ones (kind, name, cell, offset, rotation) are already read.</summary>
    public abstract TDesign Read(MapFields fields);

    /// <summary>Builds the object's scene tree under the section it belongs to.</summary>
    public abstract void Build(MapObject obj, TDesign design, MapBuildContext context);

    object? IMapObjectKind.Read(MapFields fields) => Read(fields);

    void IMapObjectKind.Build(MapObject obj, MapBuildContext context) => Build(obj, DesignOf(obj), context);
}
