/*
 * Builds each shipped map whose name starts with "Map-" and checks the sign of the interactables
 * in it that have a price label. The theory takes its map names from the catalog, loads the built
 * scene into a fresh game, then goes from each label up to its sign and compares title, picture
 * and currency icon with what the owner's name and currency call for.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Interactables;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.UI.Texts;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.Interactables;

/// <summary>A locked object's sign says what the price buys: its picture and its name, beside the price.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LockedSignTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Maps => [.. MapSceneCatalog.Shipped().MapNames.Where(n => n.StartsWith("Map-", StringComparison.Ordinal))];

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryPriceTagOfAShippedMap_ShowsAPictureAndAName_BesideThePriceAndTheCurrency(string mapName)
    {
        var map = MapSceneCatalog.Shipped().Map(mapName)!;
        game.Runtime.LoadScene(mapName, s => MapSceneBuilder.Build(s, map));
        // Passing true also finds inactive objects, so signs hidden at the start are checked too.
        var tags = game.Runtime.ActiveScene.FindObjectsOfType<Interactable>(true).Where(i => i.unlockCostLabel is not null).ToList();

        // Assert.All passes on an empty list, so a map without price labels has to fail here.
        Assert.NotEmpty(tags);
        Assert.All(tags, owner =>
        {
            var tag = owner.unlockCostLabel!.Transform.Parent!.SceneObject;
            var identity = SignIdentity.Of(owner.Name);
            Assert.True(identity.HasValue, $"{owner.Name} has no sign name");
            Assert.Equal(GameLanguage.Current.Text(identity.Value.Title), tag.Find("Title")!.GetComponent<TextLabel>()!.Text);
            Assert.Equal(identity.Value.Sprite, tag.Find("Picture")!.GetComponent<IconLabel>()!.Sprite);
            // The icon child is named after the currency: a Gold price needs a child called
            // "GoldIcon".
            Assert.Equal(HudSprites(owner.unlockCurrency), tag.Find(owner.unlockCurrency + "Icon")!.GetComponent<IconLabel>()!.Sprite);
        });
    }

    private static string HudSprites(WalletItem item) => Colonia.Game.Content.Hud.HudSprites.ForItem(item);
}
