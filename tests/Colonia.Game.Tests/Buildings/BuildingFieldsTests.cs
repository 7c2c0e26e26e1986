/*
 * Pins the names and order of the public fields of two building classes by comparing reflection
 * with a written list. Adding, renaming or moving such a field fails the test until the list here
 * is changed too.
 */
using System.Reflection;
using Colonia.Game.Interactables;

namespace Colonia.Game.Tests.Buildings;

public sealed class BuildingFieldsTests
{
    public static TheoryData<Type, string[]> Fields => new()
    {
        {
            typeof(StaticResource),
            ["type", "income", "productionLabel", "productionTxt", "populationTxt", "upgradeLabel", "productionIcons", "earningWarning",
                "capacityWarning", "upgradeWarning", "houseInfoPopup", "earningWarningAnimation", "currentIncome", "collectedIncome",
                "productionStartTime", "capacityWarningDefaultPos"]
        },
        {
            typeof(StructureResource),
            ["unlockCost", "columnContainer", "columns", "spendingStatesContainer", "spendingStates", "cameraTargetPoint", "transparentWhite"]
        },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_public_fields_come_in_their_declared_order(Type type, string[] expected)
    {
        // Inherited fields and constants are left out. GetFields promises no order, so the fields
        // are sorted by metadata token, which follows their declaration within a type.
        var declared = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name);
        Assert.Equal(expected, declared);
    }
}
