/*
 * Turns map fields shared by several kinds into typed values: the state and cost record, the list
 * of exchanges and lists of enumeration names. Mistakes are reported through MapFields.Fault and
 * reading goes on, with bad list entries left out of the result. Exchanges wraps each entry in its
 * own MapFields and reads both halves through Side.
 */
using System.Text.Json;
using Colonia.Game.Core;
using Colonia.Game.Interactables;

namespace Colonia.Game.Content.Interactables;

/// <summary>Reading the fields that several object kinds share: the record (state and costs) and exchanges.</summary>
public static class KindFields
{
    /// <summary>"state" (default Locked) and "costs", one per level; an object that is not open needs a cost.</summary>
    public static SectionItemData Record(MapFields fields)
    {
        var state = fields.Enum("state", ItemState.Locked, "state");
        var costs = fields.Costs("costs");
        if (state != ItemState.Unlocked && costs.Count == 0)
        {
            fields.Fault("costs", "an object that is not open needs a cost for its first level");
        }
        return LevelLooks.Record(state, costs);
    }

    /// <summary>"exchanges": a list of { "sell": { "item", "amount" }, "buy": { "item", "amount" } }.</summary>
    public static TradeExchange[] Exchanges(MapFields fields, bool required)
    {
        var exchanges = new List<TradeExchange>();
        foreach (var (node, index) in fields.Array("exchanges", required))
        {
            if (node is not System.Text.Json.Nodes.JsonObject obj)
            {
                fields.Fault($"exchanges[{index}]", "expected an object { … }");
                continue;
            }
            var entry = new MapFields(obj, fields.ObjectName, fields.Context);
            // Both sides are read before either is tested, so mistakes in the two are reported
            // together. The exchange is added only if both exist.
            var sell = Side(entry.Object("sell", true));
            var buy = Side(entry.Object("buy", true));
            entry.Finish();
            if (sell is { } s && buy is { } b)
            {
                exchanges.Add(new TradeExchange(s, b));
            }
        }
        // A missing field is left to the Array call, which was told whether it is required; this
        // covers a list that is present but gives no usable exchange.
        if (required && exchanges.Count == 0 && fields.Has("exchanges"))
        {
            fields.Fault("exchanges", "a store needs at least one exchange");
        }
        return [.. exchanges];
    }

    /// <summary>A list of enumeration names, each checked.</summary>
    public static List<TEnum> Names<TEnum>(MapFields fields, string field, string what) where TEnum : struct, Enum
    {
        var values = new List<TEnum>();
        foreach (var (node, index) in fields.Array(field, true))
        {
            // TryParse also accepts numbers and comma-separated names, so "1" would pass on its
            // own. The lookup in GetNames lets through only an exact, case-sensitive name.
            if (node.GetValueKind() == JsonValueKind.String && Enum.TryParse<TEnum>(node.GetValue<string>(), out var value) && Enum.GetNames<TEnum>().Contains(node.GetValue<string>()))
            {
                values.Add(value);
            }
            else
            {
                fields.Fault($"{field}[{index}]", $"expected the name of a {what}");
            }
        }
        return values;
    }

    /// <summary>
    /// Returns null only when the side's object is absent.
    /// </summary>
    private static TradeExchangeItem? Side(MapFields? fields)
    {
        if (fields is null)
        {
            return null;
        }
        var item = fields.Enum("item", WalletItem.Gold, "good", required: true);
        var amount = fields.Int("amount", 1, min: 1, required: true);
        fields.Finish();
        return new TradeExchangeItem(item, amount);
    }
}
