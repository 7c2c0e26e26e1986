/*
 * Collects the whole numbers of an array field and reports each entry that does not qualify by its
 * index.
 */
using System.Text.Json;

namespace Colonia.Game.Content.Buildings;

/// <summary>Reading lists of whole numbers, which the buildings' tables are.</summary>
public static class BuildingFields
{
    public static List<int> Ints(MapFields fields, string field, bool required, int min)
    {
        var values = new List<int>();
        foreach (var (node, index) in fields.Array(field, required))
        {
            // Fractions written as 3.0 pass and 2.5 does not; the upper bound keeps the cast from
            // overflowing.
            if (node.GetValueKind() == JsonValueKind.Number && node.GetValue<double>() is var number
                && number == Math.Floor(number) && number >= min && number <= int.MaxValue)
            {
                values.Add((int)number);
            }
            else
            {
                fields.Fault($"{field}[{index}]", $"expected a whole number of at least {min}");
            }
        }
        return values;
    }
}
