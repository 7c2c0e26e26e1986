using Colonia.Game.Core;

namespace Colonia.Game.Content.Interactables;

/// <summary>
/// "treasureChest" and "hammerCharge": the map's one bonus object of each kind, hidden until a used-up stone
/// places it. The scene driver is given it when the driver is already in the scene.
/// </summary>
public sealed class BonusKind : IMapObjectKind
{
    private readonly bool isChest;

    public BonusKind(bool isChest) => this.isChest = isChest;

    public string Kind => isChest ? "treasureChest" : "hammerCharge";

    public string Tag => isChest ? Tags.TreasureChest : Tags.HammerCharge;

    public object? Read(MapFields fields) => null;

    public void Build(MapObject obj, MapBuildContext context)
    {
        var bonus = isChest ? BonusPrefab.TreasureChest(context.ObjectContainer, obj.Name) : BonusPrefab.HammerCharge(context.ObjectContainer, obj.Name);
        bonus.Transform.LocalPosition = obj.Placement.Position;
        if (context.Scene.Find(MapSceneBuilder.GameCoreName + "/" + MapSceneBuilder.EngineName)?.GetComponent<Engine>() is { } engine)
        {
            if (isChest)
            {
                engine.treasureChest = bonus;
            }
            else
            {
                engine.hammerCharge = bonus;
            }
        }
    }
}
