/*
 * Exercises paying for, unlocking and regenerating a plain Interactable with one level. Building
 * assembles the object, Start loads it on an open tile and fills the wallet, and Stay imitates a
 * character standing in contact frame by frame. Arrive must come before Stay for a payment to
 * begin, and Leave ends it. The tests compare the price left in the record with the gold in the
 * wallet, and check the saved file, the looks and the reported events.
 */
using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Interactables;

[Collection(GameStateCollection.Name)]
public sealed class InteractableUnlockTests
{
    /// <summary>
    /// Also the key of the record in the section's saved interactables, so a stored record is found
    /// only under this exact name. The last part, Shed, is what the guide and the unlock event
    /// receive.
    /// </summary>
    private const string BuildingName = "Store-240310120000000-Shed";

    /// <summary>
    /// Must be called while the field is loading, as it hangs the object under field.Objects. The
    /// cost goes both into the record and onto the price tag.
    /// </summary>
    private static Interactable Building(PlayField field, int cost, ItemState state = ItemState.Locked)
    {
        var root = new SceneObject(BuildingName, field.Objects) { Tag = Tags.Store };
        var building = root.AddComponent(new Interactable());
        building.data = LevelLooks.Record(state, [new(WalletItem.Gold, cost)]);
        building.levels = LevelLooks.Build(building, 1, (p, _) => Looks.Part(p, "House", Colonia.Platform.Rendering.Shape.Box, Vector3.One, Vector3.Zero, Palette.Marble),
            (p, _) => LevelLooks.GhostOf(p, Vector3.One, Vector3.Zero, g => Looks.Part(g, "House", Colonia.Platform.Rendering.Shape.Box, Vector3.One, Vector3.Zero, Palette.Marble)), Arrival.Rise);
        // The tag is a child of the locked look, so it disappears with that look once the building
        // is unlocked.
        building.unlockCostLabel = LevelLooks.PriceTag(building.levels[0].locked.Transform, WalletItem.Gold, cost, new Vector3(0f, 2f, 0f), building.Name);
        building.visibilityChecker = LevelLooks.VisibilityBox(root.Transform, Vector3.One);
        return building;
    }

    private static Interactable Start(PlayField field, int cost, int gold)
    {
        Interactable building = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            building = Building(f, cost);
        });
        // The gold is set after loading and before the first frame, so the test starts from a
        // known wallet.
        Gamification.SetValue(WalletItem.Gold, gold, true);
        field.Host.StepFrames(1);
        return building;
    }

    /// <summary>One frame with the character inside in the given state, as a physics contact reports it.</summary>
    private static void Stay(PlayField field, Interactable target, CharacterState state, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Set again before each contact, so the handler sees the wanted state whatever the
            // previous frame did to the player.
            field.Player.state = state;
            target.InteractionHandler(Interaction.Stay, field.Player, null!);
            field.Host.StepFrames(1);
        }
    }

    [Fact]
    public void A_saved_unlock_under_way_loads_as_locked_with_what_was_paid()
    {
        using var field = new PlayField();
        var stored = new SectionData { ID = PlayField.SectionName, state = ItemState.Unlocked };
        // A record caught in mid-unlock with 37 still to pay. It has to be in the game data before
        // Load, since the building is matched with it while the scene loads.
        stored.interactables[BuildingName] = LevelLooks.Record(ItemState.Unlocking, [new(WalletItem.Gold, 37)]);
        Gamification.gameData.sections[PlayField.SectionName] = stored;
        Interactable building = null!;
        field.Load(f =>
        {
            f.Tile(0, 0);
            building = Building(f, 500);
        });
        field.Host.StepFrames(1);

        // The stored record replaces the one built with a cost of 500: the building holds the same
        // instance, so later payments change the saved data directly.
        Assert.Same(stored.interactables[BuildingName], building.data);
        Assert.Equal(ItemState.Locked, building.data.state);
        Assert.True(building.locked!.ActiveSelf);
        Assert.False(building.unlocked!.ActiveSelf);
        Assert.Equal("37", building.unlockCostLabel!.Text);
        // The rate follows the 37 left to pay; the built cost of 500 would have given 9 a frame.
        Assert.Equal(1, building.spendPerFrame);
    }

    [Fact]
    public void Walking_inside_never_spends_and_standing_still_spends_from_a_tenth_of_a_second_after_arrival()
    {
        using var field = new PlayField();
        var building = Start(field, 120, 1000);
        var arrival = Time.Seconds;
        building.InteractionHandler(Interaction.Arrive, field.Player, null!);

        // Thirty frames are far longer than the tenth of a second of waiting, so only the running
        // state can hold the payment back.
        Stay(field, building, CharacterState.Running, 30);
        Assert.Equal(120, building.data.unlockCost);
        Assert.Equal(ItemState.Locked, building.data.state);

        // Leaving and arriving again starts the wait afresh, so the delay is measured from a known
        // moment.
        building.InteractionHandler(Interaction.Leave, field.Player, null!);
        field.Host.StepFrames(1);
        arrival = Time.Seconds;
        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        var firstPaid = -1f;
        // Stops at the first frame that lowers the price. If 20 frames bring no payment, firstPaid
        // stays -1 and the range check fails.
        for (var frame = 0; frame < 20 && firstPaid < 0f; frame++)
        {
            Stay(field, building, CharacterState.Idle);
            if (building.data.unlockCost < 120)
            {
                firstPaid = Time.Seconds;
            }
        }
        // The upper bound allows one and a half frames at 60 a second, because a payment can only
        // fall on a frame.
        Assert.InRange(firstPaid - arrival, 0.1f, 0.1f + 1.5f / 60f);
        // Exactly one payment has been made: 120 needs 2 a frame, so the price falls to 118 and
        // the gold to 998.
        Assert.Equal(118, building.data.unlockCost);
        Assert.Equal(998, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal("118", building.unlockCostLabel!.Text);
    }

    /// <summary>
    /// The rate is the cost divided by 60 and rounded up: 120 gives 2, 121 gives 3 because a
    /// remainder counts as a whole, and 59 gives 1.
    /// </summary>
    [Theory]
    [InlineData(120, 2)]
    [InlineData(121, 3)]
    [InlineData(59, 1)]
    public void The_spend_per_frame_pays_the_cost_in_about_sixty_frames(int cost, int perFrame)
    {
        using var field = new PlayField();
        var building = Start(field, cost, 10_000);
        Assert.Equal(perFrame, building.spendPerFrame);
    }

    [Fact]
    public void Leaving_in_the_middle_keeps_what_was_paid_and_coming_back_goes_on_from_there()
    {
        using var field = new PlayField();
        var building = Start(field, 120, 1000);
        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // About six of the 16 frames go on the wait and the others pay 2 each, which leaves the
        // price well inside the range and the unlock unfinished.
        Stay(field, building, CharacterState.Idle, 16);
        var remaining = building.data.unlockCost;
        Assert.InRange(remaining, 90, 118);

        building.InteractionHandler(Interaction.Leave, field.Player, null!);
        field.Host.StepFrames(5);

        Assert.Equal(ItemState.Locked, building.data.state);
        Assert.Equal(0f, building.unlockStartTime);
        Assert.Equal(remaining, building.data.unlockCost);
        // Gold spent must equal price paid off: with 100 left to pay, for example, the wallet
        // holds 1000 - 20 = 980.
        Assert.Equal(1000 - (120 - remaining), Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(remaining.ToString(System.Globalization.CultureInfo.InvariantCulture), building.unlockCostLabel!.Text);

        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // At most 118 is left, so 59 payments and the new wait fit into 80 frames. The total spent
        // is still 120, leaving 880.
        Stay(field, building, CharacterState.Idle, 80);
        Assert.Equal(ItemState.Unlocked, building.data.state);
        Assert.Equal(880, Gamification.GetValue(WalletItem.Gold));
    }

    [Fact]
    public void A_completed_unlock_saves_tells_the_guide_and_shows_the_building_once_it_has_risen()
    {
        using var field = new PlayField();
        var building = Start(field, 30, 100);
        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // A cost of 30 is paid at 1 a frame; with the wait of about six frames, 40 are enough.
        Stay(field, building, CharacterState.Idle, 40);

        Assert.Equal(ItemState.Unlocked, building.data.state);
        Assert.Equal(["Shed"], field.GuideCalls);
        Assert.Contains("Map-01:Unlock:Shed:" + BuildingName + ":0", field.EventIds);
        Assert.False(building.locked!.ActiveSelf);
        // Read back from disk, which shows that the unlock itself wrote the file: the test makes
        // no save call.
        var saved = SaveFile.Load(Gamification.gameDataPath).Data!;
        Assert.Equal(ItemState.Unlocked, saved.sections[PlayField.SectionName].interactables[BuildingName].state);
        Assert.Equal(70, saved.wallet[WalletItem.Gold]);

        // The unlocking look stays up while the building rises; after a second it must have given
        // way to the unlocked one.
        field.Host.StepSeconds(1f);
        Assert.False(building.unlocking!.ActiveSelf);
        Assert.True(building.unlocked!.ActiveSelf);
        Assert.Contains(GameEventType.ShowInsterstitial, field.GameEvents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Arriving_hides_and_leaving_shows_the_intro_arrow_only_while_it_is_up(bool arrowUp)
    {
        using var field = new PlayField();
        // With no gold in the wallet, the arrow events cannot come from a payment.
        var building = Start(field, 30, 0);
        Config.isIntroArrowVisible = arrowUp;

        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        building.InteractionHandler(Interaction.Leave, field.Player, null!);

        GameEventType[] expected = arrowUp ? [GameEventType.ForceHideIntroArrow, GameEventType.ForceShowIntroArrow] : [];
        // Other events are filtered out, but order and number still count: one hide on arrival,
        // then one show on leaving.
        Assert.Equal(expected, field.GameEvents.Where(e => e is GameEventType.ForceHideIntroArrow or GameEventType.ForceShowIntroArrow));
    }

    [Fact]
    public void Nothing_happens_for_a_character_type_that_may_not_use_the_object()
    {
        using var field = new PlayField();
        var building = Start(field, 30, 100);
        field.Player.type = CharacterType.Worker;
        building.InteractionHandler(Interaction.Arrive, field.Player, null!);
        // The same cost, gold and 40 idle frames unlock the building for the main character, so
        // the character type alone makes the difference.
        Stay(field, building, CharacterState.Idle, 40);

        Assert.Equal(ItemState.Locked, building.data.state);
        Assert.Equal(100, Gamification.GetValue(WalletItem.Gold));
    }

    [Fact]
    public void A_due_regeneration_waits_in_steps_of_five_seconds_while_the_object_is_in_view()
    {
        using var field = new PlayField();
        var building = Start(field, 30, 100);
        building.data.state = ItemState.Unlocked;
        var due = Time.Seconds + 1f;
        // Setting the time by hand starts a regeneration without having to use the object up
        // first.
        building.regenerateTime = due;

        field.Host.StepSeconds(1.1f);
        Assert.Equal(due + 5f, building.regenerateTime, 3);
        // 6.1 seconds have passed and the postponed time was 6, so it moves on by 5 again, counted
        // from the old due time and not from the current moment.
        field.Host.StepSeconds(5f);
        Assert.Equal(due + 10f, building.regenerateTime, 3);

        field.LookAway(true);
        // At 11.1 seconds the due time of 11 is past and the object is out of view, so it
        // regenerates and the time is cleared to 0.
        field.Host.StepSeconds(5f);
        Assert.Equal(0f, building.regenerateTime);
    }
}
