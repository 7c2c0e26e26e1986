/*
 * Stress-tests the save reader with damaged input and reports the outcome as text and an exit
 * code. Run builds three valid files, damages a randomly picked one per round through Mutate, and
 * lets Ending turn the reader's result into a label that is tallied. Afterwards FlipsRead tries
 * each single-bit change of two of those files. The mutators work on copies, while FlipsRead edits
 * its array in place and restores it, so the seed files stay intact throughout.
 */
using System.Diagnostics;
using System.Globalization;
using Colonia.Game.Core;
using Colonia.Platform.Serialization;

namespace Colonia.Benchmarks.Fuzz;

/// <summary>
/// <c>fuzz-save [COUNT] [SEED]</c>: feeds mutated and random save files to the game's save reader and tells
/// how each ended. The only accepted ending besides a tree is the reader's refusal, an InvalidDataException.
/// Then every single-bit flip of a save: none may read.
/// </summary>
public static class SaveReaderFuzz
{
    public const string Command = "fuzz-save";

    /// <summary>
    /// Expects the arguments without the command name: args[0] is the count and args[1] the seed.
    /// Returns 0 when each random input ended as "read" or "refused" and no flip of the first seed
    /// file was read, otherwise 1.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var count = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1_000_000;
        var seed = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 14;
        var random = new Random(seed);
        var seeds = SeedFiles();
        var endings = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var samples = new Dictionary<string, string>(StringComparer.Ordinal);
        var slowest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        var each = new Stopwatch();
        for (var n = 0; n < count; n++)
        {
            // The input is made before the stopwatch restarts, so the slowest time covers reading
            // only.
            var input = Mutate(seeds[random.Next(seeds.Length)], random);
            each.Restart();
            var ending = Ending(input, out var detail);
            each.Stop();
            slowest = each.Elapsed > slowest ? each.Elapsed : slowest;
            endings[ending] = endings.GetValueOrDefault(ending) + 1;
            // TryAdd keeps the detail of the first input with this ending, so the printed example
            // is not replaced by later ones.
            samples.TryAdd(ending, detail);
        }
        clock.Stop();
        using var self = Process.GetCurrentProcess();
        output.WriteLine($"{count:N0} inputs (seed {seed}) in {clock.Elapsed.TotalSeconds:F1} s; slowest {slowest.TotalMilliseconds:F1} ms; peak working set {self.PeakWorkingSet64 / (1024 * 1024)} MiB");
        foreach (var (ending, times) in endings)
        {
            output.WriteLine($"  {ending,-28} {times,10:N0}  {100.0 * times / count,7:F3} %   e.g. {samples[ending]}");
        }
        var flipsRead = FlipsRead(seeds[0], out var flips);
        output.WriteLine($"single-bit flips of a {seeds[0].Length:N0}-byte save: {flips:N0}, refused {flips - flipsRead:N0}, read {flipsRead:N0}");
        // The file without its trailer is measured for comparison only; its count is printed but
        // does not affect the exit code.
        var legacyRead = FlipsRead(seeds[2], out var legacyFlips);
        output.WriteLine($"the same save without its trailer: {legacyFlips:N0} flips, read {legacyRead:N0} ({100.0 * legacyRead / legacyFlips:F1} %)");
        return endings.Keys.All(e => e is "read" or "refused") && flipsRead == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns how many one-bit variants of the file still read. Bit 13, for example, is byte 1
    /// with mask 1 &lt;&lt; 5.
    /// </summary>
    private static int FlipsRead(byte[] file, out int flips)
    {
        var read = 0;
        flips = file.Length * 8;
        for (var bit = 0; bit < flips; bit++)
        {
            file[bit / 8] ^= (byte)(1 << (bit % 8));
            read += Ending(file, out _) == "read" ? 1 : 0;
            // The same XOR again restores the byte, so each trial differs from the valid file by
            // exactly one bit and the caller gets its array back unchanged.
            file[bit / 8] ^= (byte)(1 << (bit % 8));
        }
        return read;
    }

    /// <summary>
    /// Turns the reader's outcome into a tally key: "read", "refused" or the type name of an
    /// unexpected exception. Catching the latter lets the run go on and count it, and its name as a
    /// key is what makes Run return 1.
    /// </summary>
    private static string Ending(byte[] input, out string detail)
    {
        try
        {
            SaveFileFormat.Read(input);
            detail = string.Empty;
            return "read";
        }
        catch (InvalidDataException e)
        {
            detail = Short(e.Message);
            return "refused";
        }
        catch (Exception e)
        {
            detail = Short(e.Message);
            return e.GetType().Name;
        }
    }

    private static string Short(string text) => text.Length <= 70 ? text : text[..70] + "…";

    /// <summary>
    /// The order of the result matters to Run, which takes index 0 as the full save with its
    /// trailer and index 2 as the same bytes without it. Index 1 is a small save with no sections
    /// added here.
    /// </summary>
    private static byte[][] SeedFiles()
    {
        var rich = new GameData { level = 3, population = 140, collectedLevelStones = 77, character = new CharacterData { companion = Companion.GreatDane, companions = [Companion.GreatDane], armours = [0, 2], currentArmourIndex = 2, speedIndex = 1 } };
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            rich.wallet[item] = 10 * (int)item;
        }
        for (var s = 1; s <= 3; s++)
        {
            var section = new SectionData { ID = $"Section-0{s}", state = ItemState.Unlocked };
            // The remainders vary the records within a section: levels alternate between 0 and 1,
            // states cycle through the values 1 to 3, only r == 2 sets hasWorker, and only r == 3
            // has a worker list and stored wheat.
            for (var r = 0; r < 6; r++)
            {
                var record = new SectionItemData { ID = $"Ground-2108160249110{s}{r}", level = r % 2, state = (ItemState)(1 + r % 3), unlockCosts = [new UnlockCost(WalletItem.Gold, 40 + r), new UnlockCost(WalletItem.Stone, r)] };
                section.grounds[record.ID] = record;
                var building = new SectionItemData { ID = $"StaticResource-2108160249120{s}{r}-House", sectionID = section.ID, level = 0, state = ItemState.Unlocked, unlockCosts = [new UnlockCost(WalletItem.Pottery, 9)], hasWorker = r == 2 };
                if (r == 3)
                {
                    building.workers = [new WorkerItemData { level = 1, state = ItemState.Unlocked, unlockCosts = [new UnlockCost(WalletItem.Gold, 5), new UnlockCost(WalletItem.Gold, 9)] }];
                    building.StoreItem(WalletItem.Wheat, 12);
                }
                section.interactables[building.ID] = building;
            }
            rich.sections[section.ID] = section;
        }
        var first = new GameData { level = 1 };
        foreach (var item in Enum.GetValues<WalletItem>())
        {
            first.wallet[item] = 0;
        }
        var rest = Bytes(rich);
        // A file of a build before the integrity trailer.
        return [rest, Bytes(first), rest[..^IntegrityTrailer.Size]];
    }

    private static byte[] Bytes(GameData tree)
    {
        var stream = new MemoryStream();
        SaveFileFormat.Write(stream, tree);
        return stream.ToArray();
    }

    /// <summary>
    /// Half of the draws fall to the default case and an eighth to each of the others. A result can
    /// equal its seed, for instance when a random byte matches the one it replaces, so "read" is a
    /// legitimate ending.
    /// </summary>
    private static byte[] Mutate(byte[] seed, Random random)
    {
        switch (random.Next(8))
        {
            case 0:
                return RandomBytes(random, random.Next(0, 512));
            case 1:
                // The upper bound is exclusive, so at least the last byte is cut off and the
                // result may be empty.
                return seed[..random.Next(seed.Length)];
            case 2:
                return Insert(seed, random, RandomBytes(random, random.Next(1, 16)));
            case 3:
                return Overwrite(seed, random, HugeLength(random));
            default:
                var copy = seed.ToArray();
                // Three times in four a single edit is made, otherwise 2 to 8, which may hit the
                // same byte twice.
                var flips = random.Next(4) == 0 ? random.Next(2, 9) : 1;
                for (var i = 0; i < flips; i++)
                {
                    var at = random.Next(copy.Length);
                    if (random.Next(2) == 0)
                    {
                        copy[at] ^= (byte)(1 << random.Next(8));
                    }
                    else
                    {
                        copy[at] = (byte)random.Next(256);
                    }
                }
                return copy;
        }
    }

    // Lengths and counts near the edges of their fields: negative, zero, the largest values.
    private static byte[] HugeLength(Random random) => random.Next(4) switch
    {
        0 => BitConverter.GetBytes(-1),
        1 => BitConverter.GetBytes(int.MaxValue),
        2 => [0xFF, 0xFF, 0xFF, 0xFF, 0x07],
        _ => BitConverter.GetBytes(random.Next(1 << 16, int.MaxValue)),
    };

    private static byte[] RandomBytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Insert(byte[] seed, Random random, byte[] piece)
    {
        // The + 1 lets the piece also land after the last byte.
        var at = random.Next(seed.Length + 1);
        return [.. seed[..at], .. piece, .. seed[at..]];
    }

    private static byte[] Overwrite(byte[] seed, Random random, byte[] piece)
    {
        var copy = seed.ToArray();
        // Math.Max keeps the bound positive when the piece is as long as the file or longer; the
        // offset is then 0 and the piece is cut to fit. With 100 bytes and a 4-byte piece the
        // offset runs from 0 to 95.
        var at = random.Next(Math.Max(1, copy.Length - piece.Length));
        piece.AsSpan(0, Math.Min(piece.Length, copy.Length - at)).CopyTo(copy.AsSpan(at));
        return copy;
    }
}
