/*
 * Checks how building and monument entries of a map file are turned into designs, and which field
 * is named when an entry is refused. Each test writes one object as JSON, and Parse wraps it in
 * the smallest map around it before handing it to the real reader with the default kinds. Good
 * entries are compared value by value; faulty ones must throw with a fault on the expected field.
 */
using Colonia.Game.Content;
using Colonia.Game.Content.Buildings;
using Colonia.Game.Core;

namespace Colonia.Game.Tests.Buildings;

public sealed class BuildingKindTests
{
    /// <summary>
    /// Two prices make a building of two levels, so income tables used with this text need two
    /// entries each.
    /// </summary>
    private const string Costs = """ "costs": [{ "currency": "Gold", "value": 20 }, { "currency": "Gold", "value": 60 }] """;

    /// <summary>
    /// The object lands in the only section, which is why the tests read Sections[0].Objects[0].
    /// The name and progress checks are off, so a lone object with a short name can be parsed.
    /// </summary>
    private static MapFile Parse(string obj) => MapFileReader.Parse("Map-09.json",
        $$"""{ "start": [0, 0], "sections": [{ "name": "Section-01", "state": "Unlocked", "tiles": [{ "name": "Ground-1", "cell": [0, 0], "state": "Unlocked" }], "objects": [{{obj}}] }] }""",
        MapKindRegistry.CreateDefault(), checkNames: false, checkProgress: false);

    [Fact]
    public void A_building_and_a_monument_read_their_tables()
    {
        var house = BuildingKind.DesignOf(Parse($$"""{ "kind": "building", "name": "HouseSettlement", "cell": [0, 0], "type": "House", {{Costs}}, "income": { "currency": "Gold", "duration": 45, "value": [30, 60], "population": [2, 5] } }""").Sections[0].Objects[0]);
        Assert.Equal((StaticResourceType.House, WalletItem.Gold, 45f, 2), (house.Type, house.Income.currency, house.Income.duration, house.LevelCount));
        Assert.Equal([30, 60], house.Income.value);
        Assert.Equal([2, 5], house.Income.population);
        // The JSON names no state, so Locked is the default.
        Assert.Equal(ItemState.Locked, house.Record.state);

        var arena = (MonumentDesign)Parse("""{ "kind": "monument", "name": "Colosseum", "cell": [0, 0], "type": "Colosseum", "cost": { "currency": "Gold", "value": 3000 }, "population": 60 }""")
            .Sections[0].Objects[0].Data!;
        // The JSON gives neither columns nor stages, so 12 and 5 are the defaults.
        Assert.Equal((StaticResourceType.Colosseum, 3000, 12, 5, 60), (arena.Type, arena.Cost.value, arena.Columns, arena.Stages, arena.Population));
    }

    /// <summary>
    /// Each row breaks one rule: tables as long as the price list, a duration and incomes above
    /// zero, income and cost present, a type that fits the kind, and at least one stage. A price of
    /// 5 over 6 columns is reported on the cost, not on the columns. A bad table entry is named
    /// with its index, as in income.value[1].
    /// </summary>
    [Theory]
    [InlineData($$"""{ "kind": "building", "name": "H", "cell": [0, 0], "type": "House", {{Costs}}, "income": { "currency": "Gold", "value": [30] } }""", "income.value")]
    [InlineData($$"""{ "kind": "building", "name": "H", "cell": [0, 0], "type": "House", {{Costs}}, "income": { "currency": "Gold", "value": [30, 60], "population": [2] } }""", "income.population")]
    [InlineData($$"""{ "kind": "building", "name": "H", "cell": [0, 0], "type": "House", {{Costs}}, "income": { "currency": "Gold", "duration": 0, "value": [30, 60] } }""", "income.duration")]
    [InlineData($$"""{ "kind": "building", "name": "H", "cell": [0, 0], "type": "House", {{Costs}}, "income": { "currency": "Gold", "value": [30, 0] } }""", "income.value[1]")]
    [InlineData($$"""{ "kind": "building", "name": "H", "cell": [0, 0], "type": "House", {{Costs}} }""", "income")]
    [InlineData($$"""{ "kind": "building", "name": "H", "cell": [0, 0], "type": "Colosseum", {{Costs}}, "income": { "currency": "Gold", "value": [30, 60] } }""", "type")]
    [InlineData("""{ "kind": "monument", "name": "M", "cell": [0, 0], "type": "House", "cost": { "currency": "Gold", "value": 100 } }""", "type")]
    [InlineData("""{ "kind": "monument", "name": "M", "cell": [0, 0], "type": "Aquaduct" }""", "cost")]
    [InlineData("""{ "kind": "monument", "name": "M", "cell": [0, 0], "type": "Aquaduct", "cost": { "currency": "Gold", "value": 5 }, "columns": 6 }""", "cost")]
    [InlineData("""{ "kind": "monument", "name": "M", "cell": [0, 0], "type": "Pavilion", "cost": { "currency": "Gold", "value": 500 }, "stages": 0 }""", "stages")]
    public void A_faulty_building_is_refused_naming_its_field(string obj, string field)
    {
        var fault = Assert.Throws<MapFormatException>(() => Parse(obj));
        // The exception carries a list of faults, so the expected field only has to be among them.
        Assert.Contains(fault.Faults, f => f.Field == field);
    }
}
