/*
 * Plays short stretches of the shipped maps with a scripted joystick and checks what they leave in
 * the game data, the preferences and the scene. A typical test opens a ShippedGame, jumps ahead
 * with Reach, walks the character and steps the host until something happens. Reach relaunches the
 * game and loads the map anew, so bridges, docks and horses have to be looked up after it. The
 * game data and Config are static, which is why the class belongs to a collection: xUnit does not
 * run classes of one collection in parallel.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>What a player meets on the shipped maps, built as the program builds them and played with the stick.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ShippedMapTests
{
    [Theory]
    [InlineData("Map-01", "Section-02")]
    [InlineData("Map-01", "Section-03")]
    [InlineData("Map-01", "Section-04")]
    [InlineData("Map-02", "Section-06")]
    [InlineData("Map-02", "Section-07")]
    public void EveryBridge_IsPaidByStandingOnItsBoxOnTheOpenTileBefore(string map, string section)
    {
        using var game = new ShippedGame(map);
        // Some gold to spare: the way there may pass the trigger of a building still for sale.
        var price = game.BridgeOf(section).data.unlockCost;
        game.Reach(section, price + 500);
        // The bridge that gave the price belongs to the scene before the relaunch, so it is looked
        // up again here.
        var bridge = game.BridgeOf(section);
        // A section's own plaza may lie open beyond the bridge: the player comes from the side before it.
        var before = bridge.neighbourGrounds.Keys.Single(g => g.data.state == ItemState.Unlocked && !bridge.section!.DoesOwnGround(g));

        game.Player.Travel(before.Transform.Position);
        Assert.True(bridge.unlockBox!.ActiveInHierarchy, $"{bridge.Name} offers no box on {before.Name}");
        Assert.True(game.Player.OpenTile(bridge), $"{bridge.Name} takes nothing from {before.Name}");

        Assert.Equal(ItemState.Unlocked, Gamification.gameData.sections[section].state);
    }

    [Fact]
    public void TheCharacter_KnowsTheSceneDriver_AndTheSectionItStandsIn()
    {
        using var game = new ShippedGame();

        var character = game.Player.Character;

        Assert.Same(game.Scene.FindObjectOfType<Engine>(), character.engine);
        Assert.Equal("Section-01", character.currentSection?.Name);
    }

    [Fact]
    public void StandingOnTheBoughtDock_DarkensTheScreen_AndSailsToMap02()
    {
        using var game = new ShippedGame();
        // Reach opens the sections before its target but not the target itself, so the dock's own
        // section and tiles are unlocked by hand below.
        game.Reach("Section-04", 0);
        var dock = game.Scene.FindObjectsOfType<Dock>(true).Single();
        var section = dock.section!;
        Gamification.gameData.sections[section.Name].state = ItemState.Unlocked;
        foreach (var ground in section.grounds)
        {
            ground.data.state = ItemState.Unlocked;
        }
        // Called again for its save and reload: it writes the states set just above and reopens
        // the map with the dock already bought.
        game.Reach("Section-04", 0);
        dock = game.Scene.FindObjectsOfType<Dock>(true).Single();

        var end = game.Scene.FindObjectsOfType<Colonia.Platform.Physics.Collider>().Single(c => c.SceneObject.Tag == Tags.Dock);
        game.Player.Travel(end.Transform.Position with { Y = 0f }, into: true);
        game.Game.Host.StepUntil(() => game.Scene.Name == "Map-02", 10f, "sailing to Map-02");

        // The fallback is 1, so a 2 can only come from a value that was really stored.
        Assert.Equal(2, Platform.Storage.Preferences.GetInt(PreferenceKeys.CurrentMap, 1));
    }

    [Fact]
    public void TheFirstRide_TellsTheGuideHorse_AndTheComeOffHintShowsOnceOnTheFirstMove()
    {
        using var game = new ShippedGame();
        game.Reach("Section-03", 0);
        Config.gameGuideLib = [.. Config.gameGuideLib.Append("马厩Store")];
        var horse = game.Scene.FindObjectsOfType<Horse>(true).Single();
        var ui = game.Scene.FindObjectOfType<Colonia.Game.UI.UIController>()!;

        // Stops 2.5 units short of the horse, so that the walk onto its position is what mounts
        // it.
        game.Player.Travel(horse.Transform.Position + new Vector3(0f, 0f, -2.5f));
        game.Player.WalkTo(horse.Transform.Position);
        game.Game.Host.StepUntil(() => game.Player.Character.isOnHorse, 5f, "mounting the horse");

        Assert.Contains("Horse", Config.gameGuideLib);
        // The hint belongs to the first move in the saddle, so the character walks two units
        // before it is checked.
        game.Player.WalkTo(game.Player.Position + new Vector3(0f, 0f, -2f));
        Assert.True(ui.horseComeOffInfo!.ActiveSelf);
        Assert.Equal(1, Platform.Storage.Preferences.GetInt(PreferenceKeys.HorseButtonWarning));
    }
}
