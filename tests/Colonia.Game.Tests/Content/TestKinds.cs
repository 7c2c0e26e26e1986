using Colonia.Game.Content;
using Colonia.Game.Core;

namespace Colonia.Game.Tests.Content;

/// <summary>A store-like object kind that only exists in tests, to show that kinds bring their own fields.</summary>
internal sealed class CrateKind : IMapObjectKind
{
    public string Kind => "crate";

    public string Tag => Tags.Store;

    public object? Read(MapFields fields) => fields.Int("price", 0, min: 0, required: true);

    public void Build(MapObject obj, MapBuildContext context)
    {
    }

    public static MapKindRegistry Registry() => new MapKindRegistry().Register(new CrateKind());
}
