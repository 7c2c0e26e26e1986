/*
 * Checks that the map parser refuses faulty guide and intro target entries and names the object
 * and field at fault. Each row of Faults spoils a freshly built GuideMap in one place, and the
 * text is then parsed without starting a game. A second test parses the same map under two names
 * with one registry, so that uniqueness is judged within a map.
 */
using System.Text.Json.Nodes;
using Colonia.Game.Content;

namespace Colonia.Game.Tests.Guide;

public sealed class GuideKindTests
{
    private const string FileName = "Guide.json";

    /// <summary>
    /// Positions follow the object list in GuideMap: 0 to 4 are guides, 5 to 7 intro targets.
    /// Reordering that list would make the rows below spoil the wrong object.
    /// </summary>
    private static JsonObject Item(JsonObject map, int index) => (JsonObject)GuideMap.Objects(map)[index]!;

    /// <summary>
    /// Each row holds the reason, the edit, the object, the field and a piece of the expected
    /// message. For duplicates the later object is blamed: item 2 takes the key "Near" of item 0,
    /// and the fault names arrow 3.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string, string> Faults => new()
    {
        { "no key", m => Item(m, 0).Remove("unlocked"), "GuideArrow-000000000000001", "unlocked", "missing" },
        { "empty goal", m => Item(m, 0)["toCheck"] = " ", "GuideArrow-000000000000001", "toCheck", "may not be empty" },
        { "its own goal", m => Item(m, 1)["toCheck"] = "Mid", "GuideArrow-000000000000002", "toCheck", "never show" },
        { "a key twice", m => Item(m, 2)["unlocked"] = "Near", "GuideArrow-000000000000003", "unlocked", "already starts with 'Near'" },
        { "arrow in the ground", m => Item(m, 0)["height"] = 0, "GuideArrow-000000000000001", "height", "hover" },
        { "arrow named by hand", m => Item(m, 0)["arrow"] = "Arrow", "GuideArrow-000000000000001", "arrow", "unknown field" },
        { "a fourth step", m => Item(m, 7)["step"] = 3, "IntroTarget-000000000000003", "step", "3 intro steps" },
        { "a step twice", m => Item(m, 7)["step"] = 1, "IntroTarget-000000000000003", "step", "already has a target" },
        { "no step", m => Item(m, 5).Remove("step"), "IntroTarget-000000000000001", "step", "missing" },
        { "a negative step", m => Item(m, 5)["step"] = -1, "IntroTarget-000000000000001", "step", "below" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_guide_or_intro_target_refuses_the_map_naming_object_and_field(string why, Action<JsonObject> spoil, string obj, string field, string problem)
    {
        var map = GuideMap.Build();
        spoil(map);

        var e = Assert.Throws<MapFormatException>(() => MapFileReader.Parse(FileName, map.ToJsonString(), MapKindRegistry.CreateDefault(), checkProgress: false));

        // Exactly one fault is allowed, so a single mistake may not set off follow-up messages.
        Assert.True(e.Faults.Count == 1, $"{why}: {string.Join("; ", e.Faults)}");
        Assert.Contains(e.Faults, f => f.Object == $"Section-01/{obj}" && f.Field == field && f.Problem.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_keys_and_steps_in_two_maps_are_no_fault()
    {
        var kinds = MapKindRegistry.CreateDefault();
        var text = GuideMap.Build().ToJsonString();

        MapFileReader.Parse("Map-01.json", text, kinds, checkProgress: false);
        // Both calls share the registry; keys remembered from the first map would make this one
        // throw.
        var second = MapFileReader.Parse("Map-02.json", text, kinds, checkProgress: false);

        Assert.Equal(8, second.Sections[0].Objects.Count);
    }
}
