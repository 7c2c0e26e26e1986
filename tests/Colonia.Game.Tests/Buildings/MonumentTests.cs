/*
 * Follows a monument from its first payment to its finished state, and checks how it loads,
 * reports and steers the camera. Start builds one monument on a one-tile field and runs a frame;
 * the tests then drive it through InteractionHandler or by setting the remaining cost directly.
 * Columns and stages are both derived from the amount spent: full columns first, then stages for
 * the part paid towards the next one. Wallet, saved sections, events and camera settings are
 * static, so the collection keeps the tests from running in parallel.
 */
using System.Numerics;
using Colonia.Game.Content.Buildings;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public sealed class MonumentTests
{
    private const string MonumentName = "StaticResource-240310120000000-Colosseum";

    private static MonumentDesign Design(StaticResourceType type, int cost, int columns, int stages, ItemState state = ItemState.Locked) =>
        new(type, new UnlockCost(WalletItem.Gold, cost), columns, stages, 50, state);

    /// <summary>
    /// The optional callback runs after the monument is built but before the first frame, so its
    /// subscriptions and state changes are in place when that frame starts the monument.
    /// </summary>
    private static StructureResource Start(PlayField field, MonumentDesign design, Action<PlayField>? more = null)
    {
        StructureResource monument = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            monument = MonumentPrefab.Build(f.Objects, MonumentName, Vector3.Zero, 30f, design);
            more?.Invoke(f);
        });
        field.Host.StepFrames(1);
        return monument;
    }

    /// <summary>
    /// Counts by each object's own switch, so a hidden parent does not lower the number.
    /// </summary>
    private static int Shown(SceneObject?[] objects) => objects.Count(o => o!.ActiveSelf);

    /// <summary>
    /// 1000 units over 10 columns is 100 a column, and 5 stages split that into steps of 20. A
    /// stage appears with the first unit of its step: 20 units show one stage, 21 show two. At 750
    /// there are 7 full columns and 50 units over, which reach into the third stage.
    /// </summary>
    [Fact]
    public void A_colosseum_is_paid_one_unit_a_frame_a_column_every_hundred_units_and_a_stage_every_twenty()
    {
        using var field = new PlayField();
        var colosseum = Start(field, Design(StaticResourceType.Colosseum, 1000, 10, 5));
        var reports = new List<(ColosseumEventType Type, int Spent, int Total)>();
        // Subscribing after Start leaves out the report made while loading, so the list holds
        // payments only.
        Gamification.colosseumEvent.Subscribe(null, (type, spent, total) => reports.Add((type, spent, total)));
        Gamification.SetValue(WalletItem.Gold, 5000, true);
        Assert.Equal(1, colosseum.spendPerFrame);
        Assert.Equal(StructureResource.transparentWhite, colosseum.populationTxt!.Color);
        Assert.True(colosseum.productionLabel!.ActiveSelf);

        var seen = new Dictionary<int, (int Columns, int Stages, int Newest)>();
        colosseum.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // 1000 paying frames are needed; the limit of 1100 leaves room for frames without payment
        // and ends the loop if the monument never opens.
        for (var frame = 0; frame < 1100 && colosseum.data.state != ItemState.Unlocked; frame++)
        {
            field.Player.state = CharacterState.Idle;
            colosseum.InteractionHandler(Interaction.Stay, field.Player, null!);
            // Read after the handler and before the frame, so the difference is what the frame
            // itself spends.
            var before = colosseum.spentValue;
            field.Host.StepFrames(1);
            Assert.InRange(colosseum.spentValue - before, 0, 1);
            var newest = Array.FindLastIndex(colosseum.spendingStates, s => s!.ActiveSelf);
            // Keyed by the amount spent, so a frame that pays nothing overwrites the entry with
            // the latest look. Newest is -1 when no stage shows.
            seen[colosseum.spentValue] = (Shown(colosseum.columns), Shown(colosseum.spendingStates), newest);
        }

        Assert.Equal((0, 1, 0), seen[1]);
        Assert.Equal((0, 1, 0), seen[20]);
        Assert.Equal((0, 2, 1), seen[21]);
        Assert.Equal((0, 5, 4), seen[99]);
        // The unit that completes a column shows the column and clears the stages; the next unit
        // starts them again.
        Assert.Equal((1, 0, -1), seen[100]);
        Assert.Equal((1, 1, 0), seen[101]);
        Assert.Equal((7, 3, 2), seen[750]);
        Assert.Equal((9, 5, 4), seen[999]);
        Assert.Equal(4000, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(ItemState.Unlocked, colosseum.data.state);
        // Every paying frame shows a stage and pulses, but those that complete a column.
        Assert.Equal(990, field.Game.Vibration.Calls.Count);
        // Requires one report per unit, in order, with no gap or repeat.
        Assert.Equal(Enumerable.Range(1, 1000).Select(spent => (ColosseumEventType.Unlocking, spent, 1000)), reports);
        Assert.False(colosseum.columnContainer!.ActiveSelf);
        Assert.Equal(50, Gamification.gameData.population);
        Assert.Equal(Color.White, colosseum.populationTxt.Color);
        Assert.Equal("50", colosseum.populationTxt.Text);
    }

    /// <summary>
    /// 1000 over 3 columns rounds up to 334, so the last column costs 1000 - 668 = 332. At 834
    /// spent, 166 of those 332 are paid, which gives a progress of 0.5; at 334 the first column is
    /// full and progress returns to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(333, 0, 333f / 334f)]
    [InlineData(334, 1, 0f)]
    [InlineData(667, 1, 333f / 334f)]
    [InlineData(668, 2, 0f)]
    [InlineData(834, 2, 0.5f)]
    [InlineData(999, 2, 331f / 332f)]
    public void A_cost_that_does_not_divide_leaves_the_remainder_to_the_last_column(int spent, int columns, float progress)
    {
        using var field = new PlayField();
        var monument = Start(field, Design(StaticResourceType.Aquaduct, 1000, 3, 4));
        // unlockCost holds what is still to pay, so the amount spent is the total less this value.
        monument.data.unlockCost = 1000 - spent;

        Assert.Equal(334, monument.regularCostPerColumn);
        Assert.Equal((1000, spent), (monument.totalUnlockCost, monument.spentValue));
        Assert.Equal(columns, monument.visibleColumCount);
        Assert.Equal(progress, monument.unlockProgress, 5);
    }

    [Theory]
    [InlineData(StaticResourceType.Colosseum, 12)]
    [InlineData(StaticResourceType.Pavilion, 8)]
    [InlineData(StaticResourceType.Aquaduct, 6)]
    [InlineData(StaticResourceType.CityCenter, 6)]
    public void The_stages_stand_on_the_column_under_construction(StaticResourceType type, int columns)
    {
        using var field = new PlayField();
        var monument = Start(field, Design(type, columns * 10, columns, 5));
        for (var built = 0; built < columns; built++)
        {
            // Each column costs 10, and this leaves the next one half paid. With 12 columns and 3
            // built, 85 remain and 35 are spent: three full columns and 5 units of the fourth.
            monument.data.unlockCost = columns * 10 - built * 10 - 5;
            monument.UpdateLabels();
            var stage = monument.spendingStates[0]!.Transform.Position;
            var column = monument.columns[built]!.Transform.Position;
            Assert.True(Vector3.Distance(stage, column) < 0.01f, $"{type}: stage at {stage}, column {built} at {column}");
            Assert.Equal(built, Shown(monument.columns));
        }
    }

    [Fact]
    public void A_saved_part_payment_loads_its_columns_and_stages()
    {
        using var field = new PlayField();
        var stored = new SectionData { ID = PlayField.SectionName, state = ItemState.Unlocked };
        // The record stores the remaining 550, so 450 are spent: 4 columns, and 50 units that show
        // three stages. It must be in the game data before Start, which loads the monument.
        stored.interactables[MonumentName] = LevelLooks.Record(ItemState.Unlocking, [new(WalletItem.Gold, 550)]);
        Gamification.gameData.sections[PlayField.SectionName] = stored;
        var monument = Start(field, Design(StaticResourceType.Colosseum, 1000, 10, 5));

        // A record saved as Unlocking comes back as Locked, with the part payment kept in the
        // remaining cost.
        Assert.Equal(ItemState.Locked, monument.data.state);
        Assert.Equal([true, true, true, true, false, false], monument.columns.Take(6).Select(c => c!.ActiveSelf));
        Assert.Equal([true, true, true, false, false], monument.spendingStates.Select(s => s!.ActiveSelf));
        Assert.Equal("550", monument.unlockCostLabel!.Text);
        Assert.Equal(1, monument.spendPerFrame);
        Assert.True(monument.locked!.ActiveSelf);
        Assert.True(monument.columnContainer!.ActiveSelf);
    }

    [Fact]
    public void An_open_monument_loads_finished()
    {
        using var field = new PlayField();
        var open = Start(field, Design(StaticResourceType.Pavilion, 0, 8, 5, ItemState.Unlocked));
        Assert.False(open.locked!.ActiveSelf);
        Assert.True(open.unlocked!.ActiveSelf);
        Assert.False(open.columnContainer!.ActiveSelf);
        Assert.Equal(Color.White, open.populationTxt!.Color);
    }

    [Theory]
    [InlineData(ItemState.Unlocked, new[] { ColosseumEventType.Reachable, ColosseumEventType.Unlocking })]
    [InlineData(ItemState.Locked, new[] { ColosseumEventType.Unlocking })]
    public void A_colosseum_registers_with_its_section_and_is_reachable_only_in_an_open_section(ItemState sectionState, ColosseumEventType[] expected)
    {
        using var field = new PlayField();
        var reports = new List<ColosseumEventType>();
        var colosseum = Start(field, Design(StaticResourceType.Colosseum, 3000, 12, 5), f =>
        {
            // Set before the first frame, in which the colosseum reports; a later change would
            // miss that report.
            f.Section.data.state = sectionState;
            Gamification.colosseumEvent.Subscribe(null, (type, spent, total) => reports.Add(type));
        });

        Assert.Same(colosseum, field.Section.colosseum);
        Assert.Equal(expected, reports);
    }

    [Fact]
    public void Standing_at_a_monument_zooms_out_and_frames_it_and_leaving_brings_the_camera_back()
    {
        using var field = new PlayField();
        CameraFollow follow = null!;
        var aqueduct = Start(field, Design(StaticResourceType.Aquaduct, 600, 6, 5), f =>
        {
            follow = new SceneObject("CameraFollow", f.Scene).AddComponent(new CameraFollow { characterTransform = f.Player.Transform });
            f.Engine.gameGuide!.cameraFollow = follow;
        });
        // The size that leaving has to restore, chosen to differ from the 16 used at the monument.
        Config.defaultCameraSize = 12f;
        var sizes = new List<float>();
        Gamification.cameraSizeEvent.Subscribe(null, sizes.Add);

        field.Player.type = CharacterType.Worker;
        aqueduct.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // A worker's arrival must leave the camera alone; only the main character's changes it.
        Assert.Empty(sizes);

        field.Player.type = CharacterType.Main;
        aqueduct.InteractionHandler(Interaction.Arrive, field.Player, null!);
        Assert.Equal([16f], sizes);
        Assert.Same(aqueduct.cameraTargetPoint, follow.characterTransform);
        Assert.Equal(0.5f, follow.smoothFactor);

        aqueduct.InteractionHandler(Interaction.Leave, field.Player, null!);
        Assert.Equal([16f, 12f], sizes);
        Assert.Same(field.Player.Transform, follow.characterTransform);
        Assert.True(follow.resetSmoothFactor);
    }
}
