/*
 * Builds the trees that the save tests write, and gives them a way to be compared and converted.
 * Rich covers the variety of values, Small keeps the file short and Large makes it big. All three
 * are deterministic, so a failure can be repeated. Describe flattens a tree into text, and equal
 * text is what the tests take as an equal tree. ToLegacy and FromLegacy copy a tree member by
 * member to and from the Legacy classes, so a member added to the data has to be added to Describe
 * and to both mappings, or its loss goes unnoticed.
 */
using System.Text;
using Colonia.Game.Core;
using L = Colonia.Game.Tests.Core.Legacy;

namespace Colonia.Game.Tests.Core;

/// <summary>Sample save trees, a canonical text of a tree for comparisons, and the mapping to the stand-in classes.</summary>
internal static class SaveTrees
{
    /// <summary>A tree that uses every member: a character, a warehouse with workers and stored goods, nulls.</summary>
    public static GameData Rich()
    {
        var data = new GameData { level = 3, population = 140, collectedLevelStones = 77 };
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            // A different amount for each enum value, 22 for the item numbered 2, so that swapped
            // keys or values show up in the comparison.
            data.wallet[item] = (int)item * 11;
        }
        data.character = new CharacterData
        {
            companion = Companion.GreatDane,
            companions = [Companion.GoldenRetriever, Companion.GreatDane],
            speedIndex = 1,
            armours = [0, 2],
            currentArmourIndex = 2,
        };
        var section = new SectionData { ID = "Section-1", state = ItemState.Unlocked };
        // Workers are null here, while the stone below has an empty list. A format that merged the
        // two would fail the comparison.
        section.grounds["Ground-210816024911001"] = new SectionItemData
        {
            ID = "Ground-210816024911001",
            state = ItemState.Locked,
            unlockCosts = [new UnlockCost(WalletItem.Gold, 40)],
            workers = null,
        };
        // The fullest record: two unlock costs, two workers and stored items. The workers have two
        // costs and one, so arrays of different length follow each other in the file.
        var warehouse = new SectionItemData
        {
            ID = "Interactable-210816024911002-Warehouse",
            sectionID = section.ID,
            level = 1,
            population = 5,
            state = ItemState.Unlocked,
            unlockCosts = [new UnlockCost(WalletItem.Gold, 0), new UnlockCost(WalletItem.Wheat, 150)],
            workers =
            [
                new WorkerItemData { level = 2, state = ItemState.Unlocked, unlockCosts = [new UnlockCost(WalletItem.Gold, 10), new UnlockCost(WalletItem.Gold, 20)] },
                new WorkerItemData { state = ItemState.Locked, unlockCosts = [new UnlockCost(WalletItem.Gold, 15)] },
            ],
            hasWorker = true,
        };
        // Goods go in through StoreItem, as a second step after the object is built. The other
        // records here never call it.
        warehouse.StoreItem(WalletItem.Wheat, 12);
        warehouse.StoreItem(WalletItem.Clay, 3);
        section.interactables[warehouse.ID] = warehouse;
        section.interactables["Stone-210816024911003"] = new SectionItemData { ID = "Stone-210816024911003", sectionID = section.ID, workers = [] };
        data.sections[section.ID] = section;
        // A section without any ground or interactable, so that empty dictionaries are written and
        // read too.
        data.sections["Section-2"] = new SectionData { ID = "Section-2", state = ItemState.Locked };
        return data;
    }

    /// <summary>A short tree with a record of each kind: a character, a tile, an object with a worker.</summary>
    public static GameData Small()
    {
        // The wallet initializer adds to the dictionary the object already has and does not assign
        // a new one. The tree is kept small because the bit flip test reads its file over a
        // thousand times.
        var data = new GameData { level = 2, population = 4, wallet = { [WalletItem.Gold] = 30 } };
        data.character = new CharacterData { companion = Companion.GreatDane, companions = [Companion.GreatDane], armours = [1], currentArmourIndex = 1 };
        var section = new SectionData { ID = "Section-1", state = ItemState.Unlocked };
        section.grounds["G1"] = new SectionItemData { ID = "G1", state = ItemState.Locked, unlockCosts = [new UnlockCost(WalletItem.Gold, 40)] };
        // The single worker and the single costs keep the file short while still giving it each
        // nested record type.
        section.interactables["W1"] = new SectionItemData
        {
            ID = "W1",
            sectionID = section.ID,
            state = ItemState.Unlocked,
            unlockCosts = [new UnlockCost(WalletItem.Wheat, 9)],
            workers = [new WorkerItemData { state = ItemState.Locked, unlockCosts = [new UnlockCost(WalletItem.Gold, 15)] }],
        };
        data.sections[section.ID] = section;
        return data;
    }

    /// <summary>A large tree: <paramref name="sections"/> sections sharing <paramref name="records"/> records.</summary>
    public static GameData Large(int sections, int records)
    {
        // The caller chooses the size: 20 sections with 2000 records for the format tests, and
        // with 3000 to overflow the small disk.
        var data = new GameData { level = 5, population = 900 };
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            data.wallet[item] = 1000 + (int)item;
        }
        data.character = new CharacterData { armours = [0, 1, 2], companions = [Companion.WolfBlack], currentArmourIndex = 1 };
        // All sections must exist before the records are dealt out, because the next loop looks
        // them up by name.
        for (var s = 0; s < sections; s++)
        {
            var section = new SectionData { ID = $"Section-{s:00}", state = ItemState.Unlocked };
            data.sections[section.ID] = section;
        }
        for (var r = 0; r < records; r++)
        {
            // Deals records out in turn: with 20 sections, record 23 goes to Section-03. The name
            // must be formatted as in the loop above, or the lookup throws. Zero sections work
            // only with zero records, since the remainder would divide by zero.
            var section = data.sections[$"Section-{r % sections:00}"];
            // The record number is padded to five digits, which makes each id unique and, up to
            // 99999, equally long.
            var id = $"Item-2108160249{r:00000}";
            // Values follow from the record number, so neighbours differ. Record 7 gets level 1,
            // the state numbered 3 and costs of 7, 14 and 21.
            var item = new SectionItemData
            {
                ID = id,
                sectionID = section.ID,
                level = r % 3,
                state = (ItemState)(r % 4),
                unlockCosts = [new UnlockCost(WalletItem.Gold, r), new UnlockCost(WalletItem.Stone, 2 * r), new UnlockCost(WalletItem.Wheat, 3 * r)],
            };
            // Even records become grounds and odd ones interactables. With an even number of
            // sections the parity carries over, so each section that has records holds only one
            // kind: record 23 is an interactable in Section-03, and that section gets no grounds.
            if (r % 2 == 0)
            {
                section.grounds[id] = item;
            }
            else
            {
                section.interactables[id] = item;
            }
        }
        return data;
    }

    /// <summary>
    /// Entries are printed in the order the dictionaries enumerate them, without sorting. Two trees
    /// with the same content in a different order therefore count as different, and a reader has to
    /// keep the order of the file.
    /// </summary>
    public static string Describe(GameData data)
    {
        var text = new StringBuilder();
        text.Append($"level={data.level} population={data.population} stones={data.collectedLevelStones}\n");
        text.Append("wallet=").AppendJoin(",", data.wallet.Select(p => $"{p.Key}:{p.Value}")).Append('\n');
        // A missing character gets a line of its own, so it cannot be mistaken for one with
        // default values.
        if (data.character is { } c)
        {
            text.Append($"character inited={c.isInited} companion={c.companion} companions=[{string.Join(",", c.companions)}] ");
            text.Append($"speed={c.speedIndex} armours=[{string.Join(",", c.armours)}] armour={c.currentArmourIndex}\n");
        }
        else
        {
            text.Append("character=null\n");
        }
        // The key and the ID are printed separately, so a record filed under the wrong key is
        // noticed.
        foreach (var (key, section) in data.sections)
        {
            text.Append($"section {key} id={section.ID} state={section.state}\n");
            Describe(text, "ground", section.grounds);
            Describe(text, "interactable", section.interactables);
        }
        return text.ToString();
    }

    /// <summary>
    /// Enums are cast by number, so both sets of enums must give the same number to the same
    /// meaning. Lists and dictionaries are new ones, so the result shares no collection with the
    /// source. A null character stays null, but a null dictionary throws.
    /// </summary>
    public static L.GameData ToLegacy(GameData data) => new()
    {
        level = data.level,
        population = data.population,
        collectedLevelStones = data.collectedLevelStones,
        wallet = data.wallet.ToDictionary(p => (L.WalletItem)p.Key, p => p.Value),
        character = data.character is { } c
            ? new L.CharacterData
            {
                isInited = c.isInited,
                companion = (L.Companion)c.companion,
                companions = c.companions.Select(x => (L.Companion)x).ToList(),
                speedIndex = c.speedIndex,
                armours = [.. c.armours],
                currentArmourIndex = c.currentArmourIndex,
            }
            : null,
        sections = data.sections.ToDictionary(p => p.Key, p => new L.SectionData
        {
            ID = p.Value.ID,
            state = (L.ItemState)p.Value.state,
            grounds = p.Value.grounds.ToDictionary(g => g.Key, g => ToLegacy(g.Value)),
            interactables = p.Value.interactables.ToDictionary(g => g.Key, g => ToLegacy(g.Value)),
        }),
    };

    /// <summary>
    /// Mirrors ToLegacy, and a change to one needs the same change in the other. It runs on what
    /// BinaryFormatter produced, so a wallet or section dictionary left null by a bad file makes
    /// ToDictionary throw and fails the test instead of passing as empty.
    /// </summary>
    public static GameData FromLegacy(L.GameData data) => new()
    {
        level = data.level,
        population = data.population,
        collectedLevelStones = data.collectedLevelStones,
        wallet = data.wallet.ToDictionary(p => (WalletItem)p.Key, p => p.Value),
        character = data.character is { } c
            ? new CharacterData
            {
                isInited = c.isInited,
                companion = (Companion)c.companion,
                companions = c.companions.Select(x => (Companion)x).ToList(),
                speedIndex = c.speedIndex,
                armours = [.. c.armours],
                currentArmourIndex = c.currentArmourIndex,
            }
            : null,
        sections = data.sections.ToDictionary(p => p.Key, p => new SectionData
        {
            ID = p.Value.ID,
            state = (ItemState)p.Value.state,
            grounds = p.Value.grounds.ToDictionary(g => g.Key, g => FromLegacy(g.Value)),
            interactables = p.Value.interactables.ToDictionary(g => g.Key, g => FromLegacy(g.Value)),
        }),
    };

    /// <summary>
    /// Shared by grounds and interactables. The kind goes into each line, so a record that moved
    /// from one dictionary to the other changes the text.
    /// </summary>
    private static void Describe(StringBuilder text, string kind, Dictionary<string, SectionItemData> items)
    {
        foreach (var (key, item) in items)
        {
            text.Append($"  {kind} {key} id={item.ID} section={item.sectionID} level={item.level} population={item.population} ");
            text.Append($"state={item.state} worker={item.hasWorker} costs=[{string.Join(",", item.unlockCosts.Select(Cost))}] ");
            // Null and an empty list print differently, as "workers=null" and "workers=[]". A
            // worker at level 2, unlocked, with two gold costs prints as
            // "2/Unlocked/Gold:10,Gold:20", and workers are parted by semicolons. Stored items on
            // the next line keep the same distinction.
            text.Append(item.workers is null ? "workers=null" : $"workers=[{string.Join(";", item.workers.Select(w => $"{w.level}/{w.state}/{string.Join(",", w.unlockCosts.Select(Cost))}"))}]");
            text.Append(item.StoredItems is null ? " stored=null\n" : $" stored=[{string.Join(",", item.StoredItems.Select(p => $"{p.Key}:{p.Value}"))}]\n");
        }
    }

    /// <summary>
    /// Gives "Gold:40" for 40 gold. Used for the costs of items and of workers alike.
    /// </summary>
    private static string Cost(UnlockCost cost) => $"{cost.currency}:{cost.value}";

    /// <summary>
    /// The null-conditional calls carry null workers and null stored items over as null, which the
    /// comparison of null against empty depends on. Unlock costs have no such guard, so a null
    /// array throws.
    /// </summary>
    private static L.SectionItemData ToLegacy(SectionItemData item) => new()
    {
        ID = item.ID,
        sectionID = item.sectionID,
        level = item.level,
        population = item.population,
        state = (L.ItemState)item.state,
        unlockCosts = item.unlockCosts.Select(c => new L.UnlockCost { currency = (L.WalletItem)c.currency, value = c.value }).ToArray(),
        workers = item.workers?.Select(w => new L.WorkerItemData
        {
            level = w.level,
            state = (L.ItemState)w.state,
            unlockCosts = w.unlockCosts.Select(c => new L.UnlockCost { currency = (L.WalletItem)c.currency, value = c.value }).ToArray(),
        }).ToList(),
        StoredItems = item.StoredItems?.ToDictionary(p => (L.WalletItem)p.Key, p => p.Value),
        hasWorker = item.hasWorker,
    };

    /// <summary>
    /// The way back, with the same treatment of null as in ToLegacy. Costs are rebuilt in their
    /// original order, which matters because Describe prints them in sequence.
    /// </summary>
    private static SectionItemData FromLegacy(L.SectionItemData item) => new()
    {
        ID = item.ID,
        sectionID = item.sectionID,
        level = item.level,
        population = item.population,
        state = (ItemState)item.state,
        unlockCosts = item.unlockCosts.Select(c => new UnlockCost((WalletItem)c.currency, c.value)).ToArray(),
        workers = item.workers?.Select(w => new WorkerItemData
        {
            level = w.level,
            state = (ItemState)w.state,
            unlockCosts = w.unlockCosts.Select(c => new UnlockCost((WalletItem)c.currency, c.value)).ToArray(),
        }).ToList(),
        StoredItems = item.StoredItems?.ToDictionary(p => (WalletItem)p.Key, p => p.Value),
        hasWorker = item.hasWorker,
    };
}
