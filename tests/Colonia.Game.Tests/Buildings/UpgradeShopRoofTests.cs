/*
 * Compares the highest point of the main character, hidden helmets included, with the underside of
 * the upgrade shop's roofs at its different levels, using the shapes' positions and scaled sizes.
 */
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.Buildings;

[Collection(GameStateCollection.Name)]
public sealed class UpgradeShopRoofTests
{
    [Fact]
    public void The_character_in_its_tallest_helmet_stands_under_every_level_of_the_upgrade_shops_roof()
    {
        using var game = new ShippedGame();
        var character = game.Scene.FindObjectsOfType<Character>(true).First(c => c.type == CharacterType.Main);
        var shop = game.Scene.FindObjectsOfType<CharacterUpgradeStore>(true).First();
        // Every helmet counts, worn or not: the shop sells them all.
        var top = character.SceneObject.GetComponentsInChildren<ShapeRenderer>(true).Max(r => r.Transform.Position.Y + r.Size.Y * r.Transform.LossyScale.Y / 2f);
        var roofs = shop.SceneObject.GetComponentsInChildren<ShapeRenderer>(true).Where(r => r.SceneObject.Name == "Roof").ToList();

        // Three roof parts are expected per level; without this count, an empty list would let the
        // loop below pass unchecked.
        Assert.Equal(shop.levels.Length * 3, roofs.Count);
        foreach (var roof in roofs)
        {
            // Measured from the shop's own base, as the head is from the character's, so the
            // ground height under either one does not matter.
            var bottom = roof.Transform.Position.Y - shop.Transform.Position.Y - roof.Size.Y * roof.Transform.LossyScale.Y / 2f;
            Assert.True(bottom > top - character.Transform.Position.Y, $"the roof of {roof.Transform.Parent!.Parent!.SceneObject.Name} starts at {bottom}, under the head at {top}");
        }
    }
}
