namespace Colonia.Game.Core;

/// <summary>
/// Checks a decoded save tree for everything the game indexes with it: a level within its costs, a cost for
/// every tile or object that is not open, goods, states and companions the game knows. A tree that fails is
/// not this game's and is refused like an unreadable file.
/// </summary>
internal static class SaveTreeCheck
{
    public static void Check(GameData data)
    {
        if (data.level < 1)
        {
            Fail("the player's level", $"is {data.level}, below 1");
        }
        CheckGoods(data.wallet, "the wallet");
        if (data.character is { } character)
        {
            Defined(character.companion, "the character's companion");
            foreach (var companion in character.companions)
            {
                Defined(companion, "a bought companion");
            }
        }
        foreach (var (key, section) in data.sections)
        {
            Defined(section.state, $"section {key}");
            CheckItems(section.grounds, $"section {key}, ground", needsCost: true);
            CheckItems(section.interactables, $"section {key}, object", needsCost: false);
        }
    }

    // A tile that is not open shows and charges its cost; objects without one (stones, bonus objects) have none.
    private static void CheckItems(Dictionary<string, SectionItemData> items, string where, bool needsCost)
    {
        foreach (var (key, item) in items)
        {
            var what = $"{where} {key}";
            CheckCosts(item.state, item.unlockCosts, what);
            if (needsCost && item.state != ItemState.Unlocked && item.unlockCosts.Length == 0)
            {
                Fail(what, $"is {item.state} but has no cost");
            }
            if (item.level < 0 || item.level >= Math.Max(1, item.unlockCosts.Length))
            {
                Fail(what, $"is at level {item.level} with {item.unlockCosts.Length} cost(s)");
            }
            if (item.StoredItems is { } stored)
            {
                CheckGoods(stored, what + " (stored goods)");
            }
            if (item.workers is not { } workers)
            {
                continue;
            }
            // The warehouse looks a worker's price up with a bounds check; only what it indexes blindly is checked.
            for (var i = 0; i < workers.Count; i++)
            {
                CheckCosts(workers[i].state, workers[i].unlockCosts, $"{what}, worker {i}");
                if (workers[i].level < 0)
                {
                    Fail($"{what}, worker {i}", $"is at level {workers[i].level}");
                }
            }
        }
    }

    private static void CheckCosts(ItemState state, UnlockCost[] costs, string what)
    {
        Defined(state, what);
        foreach (var cost in costs)
        {
            Defined(cost.currency, what + " (cost)");
        }
    }

    private static void CheckGoods(Dictionary<WalletItem, int> goods, string what)
    {
        foreach (var item in goods.Keys)
        {
            Defined(item, what);
        }
    }

    private static void Defined<TEnum>(TEnum value, string what) where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(value))
        {
            Fail(what, $"holds {typeof(TEnum).Name} {value}, which this game does not know");
        }
    }

    private static void Fail(string what, string problem) =>
        throw new InvalidDataException($"The save does not fit the game: {what} {problem}.");
}
