using Colonia.Desktop.Rendering;
using Colonia.Game.Content.Hud;

namespace Colonia.Desktop.Tests.Rendering;

public class IconTableTests
{
    // A sprite without a picture would show the placeholder in the player's HUD.
    [Fact]
    public void Every_sprite_the_game_names_has_a_picture()
    {
        var missing = HudSprites.All.Where(name => !UiIcons.Has(name)).ToList();

        Assert.Empty(missing);
    }
}
