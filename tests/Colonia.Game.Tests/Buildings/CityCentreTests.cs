/*
 * Checks the finished city centre and aqueduct of the loaded first map by geometry and by a tap.
 * The constructor writes Unlocked into the shared static game data, brings the game to Section-04
 * and runs 60 frames, and the tests then measure the scene that results. xUnit builds a new
 * instance for each test, so this set-up is repeated and Dispose ends that test's game. The
 * collection keeps these tests from running beside others that use the same static state.
 */
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Game.UI;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Buildings;

/// <summary>The city centre and the aqueduct beside it on the shipped first map, with everything open.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CityCentreTests : IDisposable
{
    private readonly ShippedGame game = new();

    public CityCentreTests()
    {
        // The field initialiser has already created the game here, so the sections to open exist.
        foreach (var section in Gamification.gameData.sections.Values)
        {
            section.state = ItemState.Unlocked;
            foreach (var item in section.grounds.Values.Concat(section.interactables.Values))
            {
                item.state = ItemState.Unlocked;
            }
        }
        game.Reach("Section-04", 0);
        game.Game.Host.StepFrames(60);
    }

    public void Dispose() => game.Dispose();

    private StructureResource Monument(StaticResourceType type) =>
        game.Scene.FindObjectsOfType<StructureResource>(true).Single(m => m.type == type);

    private static ShapeRenderer Part(SceneObject root, string name) =>
        root.GetComponentsInChildren<ShapeRenderer>().Single(r => r.SceneObject.Name == name);

    [Fact]
    public void The_dome_stands_clear_of_the_roof_and_the_badge_floats_just_over_the_dome()
    {
        var centre = Monument(StaticResourceType.CityCenter);
        var built = centre.levels[0].unlocked;
        var roof = Part(built, "Roof");
        var dome = Part(built, "Dome");
        var badge = centre.productionLabel!.Transform.Position.Y;

        Assert.True(built.ActiveInHierarchy && centre.productionLabel.ActiveInHierarchy);
        // Position is the middle of a shape, so half of Size.Y leads to its lower or upper edge.
        Assert.True(dome.Transform.Position.Y - dome.Size.Y / 2f >= roof.Transform.Position.Y + roof.Size.Y / 2f, "the dome sinks into the roof");
        // With the dome's top at 8, the badge may sit from 8.5 to 9.5.
        Assert.InRange(badge - (dome.Transform.Position.Y + dome.Size.Y / 2f), 0.5f, 1.5f);
    }

    [Fact]
    public void The_aqueducts_channel_ends_over_its_last_pier_and_its_badge_sits_just_over_the_channel()
    {
        var aqueduct = Monument(StaticResourceType.Aquaduct);
        var built = aqueduct.levels[0].unlocked;
        // The aqueduct stands unturned: its row runs along x.
        var channel = built.GetComponentsInChildren<ShapeRenderer>().Where(r => r.SceneObject.Name == "Channel").MaxBy(r => r.Transform.Position.X)!;
        // The last channel and its pier share a parent, so searching from that parent finds the
        // one pier below this channel.
        var pier = Part(channel.Transform.Parent!.SceneObject, "Pier");

        // The 0.01 absorbs float rounding when both ends coincide.
        Assert.True(channel.Transform.Position.X + channel.Size.X / 2f <= pier.Transform.Position.X + pier.Size.X / 2f + 0.01f, "the channel runs on past the last pier");
        var top = channel.Transform.Position.Y + channel.Size.Y / 2f;
        Assert.InRange(aqueduct.productionLabel!.Transform.Position.Y - top, 0.5f, 1.5f);
    }

    [Fact]
    public void A_tap_on_the_finished_city_centre_opens_its_window()
    {
        var centre = Monument(StaticResourceType.CityCenter);
        var ui = game.Scene.FindObjectsOfType<UIController>(true).Single();

        centre.TapHandler();

        Assert.True(ui.upgradePopUp!.SceneObject.ActiveSelf);
        // The window must hold this very object, not merely one of the same type.
        Assert.Same(centre, ui.upgradePopUp.listener);
        Assert.False(ui.upgradePopUp.defaultBtn!.SceneObject.ActiveSelf);
    }
}
