using Colonia.Game.Content.Ads;
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.Services;

/// <summary>The next goal on the offline ad card, on the shipped first map.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AdCardGoalTests
{
    [Theory]
    [InlineData(null, "Level 2", "10")]           // a new player: the bridge to the second section
    [InlineData("Section-03", "Level 3", "40")]  // with the second section open, the third
    public void The_card_names_what_opens_the_next_closed_section(string? reached, string level, string population)
    {
        using var game = new ShippedGame();
        if (reached is not null)
        {
            game.Reach(reached, 0);
        }
        var ads = (LocalAdMediation)GameServices.Ads;
        game.Game.Host.StepUntil(() => ads.IsInitialized, 5f, "ads ready");
        ads.Interstitials.Load("offline");
        game.Game.Host.StepUntil(() => ads.Interstitials.IsReady("offline"), 5f, "interstitial loaded");

        ads.Interstitials.Show("offline");
        game.Game.Host.StepFrames(2);

        var face = game.Scene.Roots.Single(r => r.Name == AdCardsPrefab.CanvasName).Find(AdCardsPrefab.CardName + "/Face")!;
        Assert.True(face.Find("Goal")!.ActiveInHierarchy);
        Assert.Equal(level, face.Find("Goal/Level")!.GetComponent<Text>()!.Content);
        Assert.Equal(population, face.Find("Goal/Population")!.GetComponent<Text>()!.Content);
    }
}
