/*
 * Takes each list of sprite names the game uses and checks that UiIcons has a picture for every
 * name in it.
 */
using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Content.Icons;
using Colonia.Game.Content.Interactables;

namespace Colonia.Game.Tests.UI;

public class IconTableTests
{
    public static readonly TheoryData<string> SpriteLists = [nameof(HudSprites), nameof(PopUpSprites), nameof(SignIdentity), nameof(FarmPrefab)];

    // A sprite without a picture would show the placeholder in the player's HUD, windows or signs.
    [Theory]
    [MemberData(nameof(SpriteLists))]
    public void Every_sprite_the_game_names_has_a_picture(string list)
    {
        // The last arm catches any other name, so a new entry in SpriteLists needs its own arm or
        // the farm's sprite is checked instead.
        var names = list switch
        {
            nameof(HudSprites) => HudSprites.All,
            nameof(PopUpSprites) => PopUpSprites.All,
            nameof(SignIdentity) => [.. SignIdentity.Sprites],
            _ => [FarmPrefab.RestClock],
        };

        var missing = names.Where(name => !UiIcons.Has(name)).ToList();

        // An empty list would have nothing missing and pass unnoticed.
        Assert.NotEmpty(names);
        Assert.Empty(missing);
    }
}
