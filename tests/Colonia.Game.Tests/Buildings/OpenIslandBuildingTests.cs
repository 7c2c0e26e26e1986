/*
 * Checks the open first map as the player sees it: the shape of two monuments, the windows that
 * taps open, and the legibility of the figures on a house. The constructor unlocks the sections
 * with their grounds and interactables in the static game data, goes to Section-04 and lets 60
 * frames pass before a test looks at the scene. Monument and Part pick one component and throw
 * when there is none or more than one. The last test works in screen pixels and sends real pointer
 * input, while the monument tests call the tap handler directly.
 */
using System.Numerics;
using Colonia.Game.Content.Hud;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Game.UI;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Buildings;

/// <summary>The buildings of the shipped first map with everything open: the city centre, the aqueduct, the houses' signs.</summary>
[Collection(GameStateCollection.Name)]
public sealed class OpenIslandBuildingTests : IDisposable
{
    private readonly ShippedGame game = new();

    public OpenIslandBuildingTests()
    {
        foreach (var section in Gamification.gameData.sections.Values)
        {
            section.state = ItemState.Unlocked;
            foreach (var item in section.grounds.Values.Concat(section.interactables.Values))
            {
                item.state = ItemState.Unlocked;
            }
        }
        // Follows the unlocking, so the game moves on with the sections already open.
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
        // The dome's lower edge may touch the roof's upper edge but not go below it; both come
        // from the middle of the shape and half its height.
        Assert.True(dome.Transform.Position.Y - dome.Size.Y / 2f >= roof.Transform.Position.Y + roof.Size.Y / 2f, "the dome sinks into the roof");
        Assert.InRange(badge - (dome.Transform.Position.Y + dome.Size.Y / 2f), 0.5f, 1.5f);
    }

    [Fact]
    public void The_aqueducts_channel_ends_over_its_last_pier_and_its_badge_sits_just_over_the_channel()
    {
        var aqueduct = Monument(StaticResourceType.Aquaduct);
        var built = aqueduct.levels[0].unlocked;
        // The aqueduct stands unturned: its row runs along x.
        var channel = built.GetComponentsInChildren<ShapeRenderer>().Where(r => r.SceneObject.Name == "Channel").MaxBy(r => r.Transform.Position.X)!;
        // Searching under the channel's own parent picks the pier of the last span rather than one
        // of the others.
        var pier = Part(channel.Transform.Parent!.SceneObject, "Pier");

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
        Assert.Same(centre, ui.upgradePopUp.listener);
        Assert.False(ui.upgradePopUp.defaultBtn!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("ProductionTxt")]
    [InlineData("PopulationTxt")]
    public void A_houses_figures_read_near_the_size_of_the_HUDs_and_a_tap_on_them_opens_the_house(string figure)
    {
        // Must come before any projection, since the pixel positions and the screen centre of 960,
        // 540 below depend on this size.
        game.Game.Runtime.SetScreenSize(1920, 1080);
        var camera = Camera.Main!;
        var ui = game.Scene.FindObjectsOfType<UIController>(true).Single();
        // Takes the house nearest the middle of the screen among those with a visible production
        // label, so that the tap lands on the screen.
        var house = game.Scene.FindObjectsOfType<StaticResource>().Where(b => b.type == StaticResourceType.House && b.productionLabel!.ActiveInHierarchy)
            .MinBy(b => Vector2.Distance(camera.WorldToScreenPoint(b.Transform.Position), new Vector2(960f, 540f)))!;
        var label = house.SceneObject.GetComponentsInChildren<TextLabel>().Single(l => l.SceneObject.Name == figure);
        var at = camera.WorldToScreenPoint(label.Transform.Position);
        // Projects a step of one world unit along the camera's up direction; its length in pixels
        // converts the label's size to a height on screen. At 40 pixels a unit, a label of size
        // 0.5 is 20 pixels high.
        var pixelsPerUnit = Vector2.Distance(at, camera.WorldToScreenPoint(label.Transform.Position + camera.Transform.Up));

        // The figure may be at most a fifth smaller than the HUD's counter font.
        Assert.True(label.Size * pixelsPerUnit >= 0.8f * HudSideIcons.CounterFontSize, $"{figure} is {label.Size * pixelsPerUnit} px high at 1080p");

        // Press and release get a frame each, so the game sees the pointer go down and come up as
        // a tap.
        game.Game.Runtime.Input.PressPointer(at);
        game.Game.Host.StepFrames(1);
        game.Game.Runtime.Input.ReleasePointer(at);
        game.Game.Host.StepFrames(1);

        Assert.True(ui.upgradePopUp!.SceneObject.ActiveSelf, $"a tap on the {figure} of {house.Name} opened nothing");
        Assert.Same(house, ui.upgradePopUp.listener);
    }
}
