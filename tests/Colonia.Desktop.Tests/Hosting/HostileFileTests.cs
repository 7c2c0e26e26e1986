/*
 * Runs the program headless for 120 frames on a temporary data folder in which one input has been
 * made hostile, once for each row of Files. A sound save, its backup and a preferences document
 * are prepared first, and then the row's case spoils either the main save or the preference text.
 * After the run the test checks the exit status, the logged reason, and that save and preferences
 * can be read again with their expected values.
 */
using Colonia.Desktop.Tests.Support;
using Colonia.Game.Core;
using Colonia.Platform.Storage;

namespace Colonia.Desktop.Tests.Hosting;

/// <summary>The program started on a data folder holding a hostile file: it plays on, keeps the file, says why.</summary>
public class HostileFileTests
{
    public static TheoryData<string, string> Files => new()
    {
        // case, what the log says
        { "a save whose tile level lies past its costs", "does not fit the game" },
        { "a save with a flipped bit", "checksum does not match" },
        { "a preference of the wrong type", "Ints.SoundOn" },
        { "a float too large for its type", "Floats.Zoom" },
        { "a stored map that is not shipped", "stored map 99 cannot be played" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_program_starts_plays_and_quits_normally_on_a_hostile_file(string hostile, string logged)
    {
        using var data = new TempFolder();
        var save = data.File("GameData-1.0.0.dat");
        var good = SaveBytes(level: 4, groundLevel: 0);
        // The backup stays sound in every case, because the switch below overwrites only the main
        // save.
        File.WriteAllBytes(save + SaveFile.BackupSuffix, good);
        File.WriteAllBytes(save, good);
        var preferences = """{ "Ints": { "CurrentMap": 2, "SoundOn": 1 }, "Floats": { "Zoom": 1.5 }, "Strings": { "InitialVersion": "1.0.0" } }""";
        switch (hostile)
        {
            case "a save whose tile level lies past its costs": File.WriteAllBytes(save, SaveBytes(level: 4, groundLevel: 3)); break;
            // The XOR with 4 changes a single bit of the middle byte and leaves the length as it
            // was.
            case "a save with a flipped bit": File.WriteAllBytes(save, [.. good.Select((b, i) => i == good.Length / 2 ? (byte)(b ^ 4) : b)]); break;
            // Replace matches the exact text of the literal above; if the spacing there changes,
            // nothing is replaced and the log assertion fails.
            case "a preference of the wrong type": preferences = preferences.Replace("\"SoundOn\": 1", "\"SoundOn\": \"on\"", StringComparison.Ordinal); break;
            // A float ends near 3.4e38, so 1e300 is valid JSON but does not fit.
            case "a float too large for its type": preferences = preferences.Replace("1.5", "1e300", StringComparison.Ordinal); break;
            default: preferences = preferences.Replace("\"CurrentMap\": 2", "\"CurrentMap\": 99", StringComparison.Ordinal); break;
        }
        File.WriteAllText(data.File(PreferenceStore.FileName), preferences);

        var (status, _, error) = ColoniaProcess.Run("--headless", "--frames", "120", "--data-dir", data.Path);

        Assert.True(status == 0, error);
        Assert.Contains(logged, error, StringComparison.Ordinal);
        Assert.Equal(4, SaveFileFormat.Read(File.ReadAllBytes(save)).level);
        var reopened = new PreferenceStore(data.File(PreferenceStore.FileName));
        // In the map case the file went in with 99, so the 2 must come from the run.
        Assert.Equal(2, reopened.GetInt("CurrentMap"));
        Assert.Equal("1.0.0", reopened.GetString("InitialVersion"));
    }

    /// <summary>
    /// The ground lists one unlock cost, so groundLevel 0 has an entry and 3 lies past the end.
    /// </summary>
    private static byte[] SaveBytes(int level, int groundLevel)
    {
        var tree = new GameData { level = level };
        var section = new SectionData { ID = "Section-01", state = ItemState.Unlocked };
        section.grounds["Ground-261230024703009"] = new SectionItemData
        {
            ID = "Ground-261230024703009",
            level = groundLevel,
            state = ItemState.Locked,
            unlockCosts = [new UnlockCost(WalletItem.Gold, 50)],
        };
        tree.sections[section.ID] = section;
        var stream = new MemoryStream();
        SaveFileFormat.Write(stream, tree);
        return stream.ToArray();
    }
}
