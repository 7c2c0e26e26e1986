using System.Numerics;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Content.Buildings;

/// <summary>
/// A monument: the marked-out ground with its price while locked, the columns that rise one by one as it is
/// paid, the stages of the column under construction (turned round the ring or moved along the row), the
/// finished monument rising when the last unit is paid, and the population badge, pale until then.
/// </summary>
public static class MonumentPrefab
{
    public const string ColumnContainerName = "ColumnContainer";
    public const string SpendingStatesName = "SpendingStates";

    public static StructureResource Build(Transform parent, string name, Vector3 localPosition, float yaw, MonumentDesign design)
    {
        var type = design.Type;
        var count = design.Columns;
        var footprint = MonumentLooks.Footprint(type, count);
        var root = BuildingPrefab.Root(parent, name, localPosition, yaw, footprint);
        var monument = root.AddComponent<StructureResource>();
        var income = new StaticIncome { currency = WalletItem.Gold, value = [], population = design.Population > 0 ? [design.Population] : [] };
        BuildingPrefab.Fill(monument, type, income, new SectionItemData { state = design.State, unlockCosts = [design.Cost] });
        monument.unlockCost = design.Cost;
        monument.levels = LevelLooks.Build(monument, 1, (p, _) => MonumentLooks.Complete(p, type, count), (p, _) => MonumentLooks.Ghost(p, type, count), Arrival.Rise);
        monument.unlockCostLabel = LevelLooks.PriceTag(monument.levels[0].locked!.Transform, design.Cost.currency, design.Cost.value,
            new Vector3(0f, 1.6f, -footprint.Z / 2f - 0.2f), monument.Name);

        var container = new SceneObject(ColumnContainerName, root.Transform);
        monument.columns = new SceneObject?[count];
        for (var i = 0; i < count; i++)
        {
            var (position, turn) = MonumentLooks.ColumnPlace(type, i, count);
            var column = new SceneObject($"Column-{i}", container.Transform);
            column.Transform.LocalPosition = position;
            column.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
            MonumentLooks.Column(column.Transform, type, count, i);
            column.SetActive(false);
            monument.columns[i] = column;
        }
        monument.spendingStatesContainer = SpendingStates(container.Transform, type, count, design.Stages, out monument.spendingStates);
        container.SetActive(false);
        monument.columnContainer = container;

        var height = MonumentLooks.Height(type);
        var board = new SceneObject("ProductionLabel", BuildingSigns.Holder(root.Transform, yaw));
        // Just over the monument's crown: over the dome, not on it, and not far up in the air.
        board.Transform.LocalPosition = new Vector3(0f, MonumentLooks.Top(type) + 0.9f, 0f);
        BuildingPrefab.ReachSigns(root, MonumentLooks.Top(type) + 1.7f);
        monument.populationTxt = BuildingSigns.PopulationBadge(board.Transform, Vector3.Zero);
        board.SetActive(false);
        monument.productionLabel = board;
        monument.cameraTargetPoint = new SceneObject("CameraTarget", root.Transform).Transform;
        monument.pickPoint = new SceneObject(BuildingPrefab.PickPointName, root.Transform).Transform;
        monument.pickPoint.LocalPosition = new Vector3(0f, height, 0f);
        monument.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, new Vector3(footprint.X, height + 1f, footprint.Z));
        return monument;
    }

    /// <summary>
    /// The stages stand where the first column stands; the monument turns the container (ring) or moves it
    /// (row) to the column under construction.
    /// </summary>
    private static SceneObject SpendingStates(Transform parent, StaticResourceType type, int count, int stages, out SceneObject?[] states)
    {
        var container = new SceneObject(SpendingStatesName, parent);
        var anchor = container.Transform;
        if (MonumentLooks.IsRing(type))
        {
            anchor = new SceneObject("Anchor", container.Transform).Transform;
            anchor.LocalPosition = MonumentLooks.ColumnPlace(type, 0, count).Position;
        }
        else
        {
            container.Transform.LocalPosition = MonumentLooks.ColumnPlace(type, 0, count).Position;
        }
        states = new SceneObject?[stages];
        for (var i = 0; i < stages; i++)
        {
            var state = new SceneObject($"Stage-{i}", anchor);
            MonumentLooks.Stage(state.Transform, type, i, stages);
            state.SetActive(false);
            states[i] = state;
        }
        return container;
    }
}
