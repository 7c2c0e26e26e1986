using Colonia.Game.Content.Hud;
using Colonia.Game.Content.Hud.PopUps;
using Colonia.Game.Content.Icons;

namespace Colonia.Game.Tests.UI;

public class IconTableTests
{
    public static readonly TheoryData<string> SpriteLists = [nameof(HudSprites), nameof(PopUpSprites)];

    // A sprite without a picture would show the placeholder in the player's HUD or windows.
    [Theory]
    [MemberData(nameof(SpriteLists))]
    public void Every_sprite_the_game_names_has_a_picture(string list)
    {
        var names = list == nameof(HudSprites) ? HudSprites.All : PopUpSprites.All;

        var missing = names.Where(name => !UiIcons.Has(name)).ToList();

        Assert.NotEmpty(names);
        Assert.Empty(missing);
    }
}
