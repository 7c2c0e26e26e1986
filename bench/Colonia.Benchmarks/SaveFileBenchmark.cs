/*
 * Measures the game's save format against BinaryFormatter, with saving and loading as separate
 * categories that each have their own baseline. Setup builds one object tree and serializes it
 * once each way. The save benchmarks write that tree again into a shared stream, and the load
 * benchmarks read the byte arrays kept from setup. The tree comes from fixed formulas, so each run
 * handles the same data.
 */
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Colonia.Game.Core;

namespace Colonia.Benchmarks;

/// <summary>
/// Saving and loading four maps' worth of progress (20 sections, 2,000 records) with our writer and reader,
/// beside the BinaryFormatter on the same tree.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFileBenchmark
{
    private readonly MemoryStream output = new(1 << 20);
    private GameData tree = null!;
    private byte[] ours = [];
    private byte[] formatters = [];

    [GlobalSetup]
    public void Setup()
    {
        // Where the runtime has BinaryFormatter turned off by default, it throws unless this
        // switch is on, so the switch comes before the first Serialize.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        tree = LargeTree(sections: 20, records: 2000);
        var stream = new MemoryStream();
        SaveFileFormat.Write(stream, tree);
        ours = stream.ToArray();
        stream = new MemoryStream();
#pragma warning disable SYSLIB0011
        new BinaryFormatter().Serialize(stream, tree);
#pragma warning restore SYSLIB0011
        formatters = stream.ToArray();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Save")]
    public long SaveWithBinaryFormatter()
    {
        // Cutting the length to 0 also brings the position back to 0 but keeps the buffer, so once
        // that is large enough a save does not pay for growing it.
        output.SetLength(0);
#pragma warning disable SYSLIB0011
        new BinaryFormatter().Serialize(output, tree);
#pragma warning restore SYSLIB0011
        return output.Length;
    }

    [Benchmark]
    [BenchmarkCategory("Save")]
    public long Save()
    {
        output.SetLength(0);
        SaveFileFormat.Write(output, tree);
        return output.Length;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Load")]
    public object LoadWithBinaryFormatter()
    {
#pragma warning disable SYSLIB0011
        return new BinaryFormatter().Deserialize(new MemoryStream(formatters));
#pragma warning restore SYSLIB0011
    }

    [Benchmark]
    [BenchmarkCategory("Load")]
    public GameData Load() => SaveFileFormat.Read(new MemoryStream(ours));

    /// <summary>
    /// There must be at least one section when there are records, because a record finds its
    /// section by r % sections.
    /// </summary>
    private static GameData LargeTree(int sections, int records)
    {
        var data = new GameData { level = 5, population = 900, character = new CharacterData { armours = [0, 1], companions = [Companion.GreatDane] } };
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            data.wallet[item] = 1000 + (int)item;
        }
        for (var s = 0; s < sections; s++)
        {
            data.sections[$"Section-{s:00}"] = new SectionData { ID = $"Section-{s:00}", state = ItemState.Unlocked };
        }
        for (var r = 0; r < records; r++)
        {
            // Record 47 goes to Section-07, as 47 % 20 = 7. With 20 sections each gets 100
            // records, and since 20 is even, even sections fill only their grounds and odd ones
            // only their interactables.
            var section = data.sections[$"Section-{r % sections:00}"];
            var item = new SectionItemData
            {
                ID = $"Interactable-2108160249{r:00000}",
                sectionID = section.ID,
                level = r % 3,
                state = (ItemState)(r % 4),
                unlockCosts = [new UnlockCost(WalletItem.Gold, r), new UnlockCost(WalletItem.Stone, 2 * r), new UnlockCost(WalletItem.Wheat, 3 * r)],
            };
            if (r % 10 == 0)
            {
                item.workers = [new WorkerItemData { state = ItemState.Locked, unlockCosts = [new UnlockCost(WalletItem.Gold, 50)] }];
                item.StoreItem(WalletItem.Wheat, r);
            }
            (r % 2 == 0 ? section.grounds : section.interactables)[item.ID] = item;
        }
        return data;
    }
}
