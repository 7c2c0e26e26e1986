/*
 * Checks the guide data of the two shipped maps rather than a made-up one. Guide keys are compared
 * with the names the map's sections and objects can produce, and the built scene is then checked
 * for its bridge arrows. A last test plays the opening of the first island, from the intro step to
 * the arrow that the stone store leads on to. Load builds the scene in the TestGame's runtime.
 */
using System.Numerics;
using Colonia.Game.Content;
using Colonia.Game.Content.Guide;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;

namespace Colonia.Game.Tests.Guide;

[Collection(GameStateCollection.Name)]
public sealed class ShippedGuideTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Maps => ["Map-01", "Map-02"];

    /// <summary>
    /// The catalog lookup can give null, so a wrong name only fails at the first use of the result.
    /// </summary>
    private static MapFile Map(string name) => MapSceneCatalog.Shipped().Map(name)!;

    /// <summary>The keys the game raises for the objects of a map: type names, section names and "Horse".</summary>
    private static HashSet<string> Keys(MapFile map)
    {
        // The horse key is put in for every map, whether or not an object with that tag is placed
        // there.
        var keys = new HashSet<string>(StringComparer.Ordinal) { GameGuide.HorseKey };
        foreach (var section in map.Sections)
        {
            keys.Add(section.Name);
            foreach (var obj in section.Objects)
            {
                // Stones and horses count by tag, because the last part of their names may be
                // something like "Big". Others count by that last part:
                // "Farm-210805215329196-FarmResource" gives "FarmResource".
                keys.Add(obj.Tag is Tags.Stone or Tags.Horse ? obj.Tag : obj.Name.Split('-')[^1]);
            }
        }
        return keys;
    }

    /// <summary>
    /// Steps one frame after loading and before handing out the guide, so the checks see a scene
    /// that has begun to run.
    /// </summary>
    private GameGuide Load(string name)
    {
        var map = Map(name);
        game.Runtime.LoadScene(name, s => MapSceneBuilder.Build(s, map));
        game.Host.StepFrames(1);
        return game.Runtime.ActiveScene.Find("GameCore/Engine")!.GetComponent<Engine>()!.gameGuide!;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_guide_starts_and_ends_with_a_key_of_its_map_and_every_bridge_has_its_arrow(string name)
    {
        var map = Map(name);
        var keys = Keys(map);
        var guides = map.Sections.SelectMany(s => s.Objects).Where(o => o.Kind is GuideKind).Select(GuideKind.DesignOf).ToList();

        Assert.All(guides, g => Assert.Contains(g.Unlocked, keys));
        Assert.All(guides, g => Assert.Contains(g.ToCheck, keys));
        var guide = Load(name);
        Assert.Equal(guides.Count, guide.guideList.Count);
        // sectionArrows is indexed by ordinal section name, so the map's sections are sorted the
        // same way before they are compared by index.
        var sections = map.Sections.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        Assert.Equal(sections.Count, guide.sectionArrows.Length);
        for (var i = 0; i < sections.Count; i++)
        {
            // For a section without a bridge both sides are null, so this also proves that no
            // arrow was made there.
            Assert.Equal(sections[i].Bridge?.Cell.Center, guide.sectionArrows[i]?.Transform.Position);
        }
    }

    [Fact]
    public void On_the_first_island_the_intro_leads_to_a_stone_the_stone_store_and_the_wheat_farm_and_the_store_leads_on_to_the_farm()
    {
        var guide = Load("Map-01");
        var scene = game.Runtime.ActiveScene;
        // Single makes the lookup fail if the map holds no object, or more than one, with that
        // ending.
        Interactable Named(string designer) => scene.FindObjectsOfType<Interactable>(true).Single(i => i.Name.EndsWith("-" + designer, StringComparison.Ordinal));
        var store = Named("StoneStore");
        var farm = Named("FarmResource");

        Assert.Equal(3, guide.introTargets.Length);
        Assert.Contains(scene.FindObjectsOfType<StoneResource>(true), s => Vector3.Distance(s.Transform.Position, guide.introTargets[0]!.Position) < 0.01f);
        Assert.Equal(store.Transform.Position, guide.introTargets[1]!.Position);
        Assert.Equal(farm.Transform.Position, guide.introTargets[2]!.Position);

        // Closes the stone step by hand. Unlocking the store then has two effects: it closes the
        // second step, which leaves introIndex at 2, and it starts the guide whose arrow stands at
        // the farm.
        Config.UpdateIntroIndex(0, 1);
        store.DidCompleteUnlock();
        game.Host.StepFrames(1);

        Assert.Equal(farm.Transform.Position, guide.guideArrow!.Transform.Position);
        Assert.True(guide.guideArrow.ActiveSelf);
        Assert.Equal(2, Config.introIndex);
        var toFarm = farm.Transform.Position - guide.introArrow!.Transform.Position;
        // Height is taken out of the wanted direction only; 0.99 allows the arrow to be about 8
        // degrees off.
        Assert.True(Vector3.Dot(Vector3.Normalize(toFarm with { Y = 0f }), guide.introArrow.Transform.Forward) > 0.99f);
    }
}
