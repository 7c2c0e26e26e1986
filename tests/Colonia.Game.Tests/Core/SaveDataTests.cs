/*
 * Tests the save file's whole life through Gamification and SaveFile, using real files in the test
 * game's folder. Most tests put files or preferences in place, call Gamification.Init or restart
 * the game, and compare the loaded tree and the files on disk with what was expected. A save moves
 * the previous file to a backup, so two saves in a row are how a test gets a known backup. When
 * the main file is missing, unreadable or does not fit the game, the backup is loaded, and without
 * a usable one a new game begins. Bad files are kept under another name.
 */
using System.Runtime.Serialization.Formatters.Binary;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core.Legacy;
using Colonia.Platform.Serialization;
using Colonia.Platform.Storage;
using Companion = Colonia.Game.Core.Companion;
using GameData = Colonia.Game.Core.GameData;
using ItemState = Colonia.Game.Core.ItemState;
using UnlockCost = Colonia.Game.Core.UnlockCost;
using WalletItem = Colonia.Game.Core.WalletItem;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// Gamification and Preferences are static, so these tests must not run beside others that use the
/// same state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveDataTests : IDisposable
{
    /// <summary>
    /// The tests call Gamification.Init themselves, which lets them prepare the folder and the
    /// preferences first.
    /// </summary>
    private readonly EconomyGame game = new(start: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void FirstStart_WritesANewTreeWithoutCharacter_AndTheCharacterReachesTheFileWithTheNextSave()
    {
        Gamification.Init();

        // The file is read before the second save, because the two differ at this point: the tree
        // in memory already has a character, the one on disk does not.
        var onDisk = ReadFile(game.SavePath);
        Assert.EndsWith("GameData-1.0.0.dat", game.SavePath, StringComparison.Ordinal);
        Assert.Equal(1, onDisk.level);
        // The wallet must hold an entry for every item, each at 0, and not just lack the empty
        // ones.
        Assert.Equal(Enum.GetValues<WalletItem>(), onDisk.wallet.Keys.Order());
        Assert.All(onDisk.wallet.Values, v => Assert.Equal(0, v));
        Assert.Empty(onDisk.sections);
        Assert.Null(onDisk.character);
        Assert.Equal(-1, Gamification.gameData.character!.currentArmourIndex);

        Gamification.SaveData();

        Assert.Equal(-1, ReadFile(game.SavePath).character!.currentArmourIndex);
    }

    [Fact]
    public void TheFileName_KeepsTheVersionOfTheFirstLaunch()
    {
        // The version has to be set before Init, which builds the file name from it.
        Preferences.SetString("InitialVersion", "0.9.1");
        Gamification.Init();
        Assert.True(File.Exists(Path.Combine(game.Folder, "GameData-0.9.1.dat")));
    }

    [Fact]
    public void WhenTheNamedSaveIsMissing_TheNewestSaveOfAnyVersionIsContinued_AndNamedFromThenOn()
    {
        // Two versions are present but not the expected 1.0.0. The older date on 0.8 makes 0.9 the
        // newest, and the levels 2 and 4 tell which of them was loaded.
        File.WriteAllBytes(Path.Combine(game.Folder, "GameData-0.8.dat"), Bytes(new GameData { level = 2 }));
        File.WriteAllBytes(Path.Combine(game.Folder, "GameData-0.9.dat"), Bytes(new GameData { level = 4 }));
        File.SetLastWriteTimeUtc(Path.Combine(game.Folder, "GameData-0.8.dat"), DateTime.UtcNow.AddDays(-3));

        Gamification.Init();
        Gamification.SaveData();

        Assert.Equal(4, Gamification.gameData.level);
        Assert.Equal("0.9", Preferences.GetString("InitialVersion"));
        // Checked after a save, so it also shows that saving went on under the adopted name and
        // did not create a 1.0.0 file.
        Assert.False(File.Exists(PathForVersion()));
        Assert.Contains("GameData-0.9.dat", Assert.Single(game.LogLines), StringComparison.Ordinal);
    }

    [Fact]
    public void ATreeSurvivesARestart()
    {
        Gamification.Init();
        Gamification.gameData = SaveTrees.Rich();
        Gamification.SaveData();

        game.Restart();

        // The trees are compared through their descriptions, as the loaded tree is a different
        // object from the one saved.
        Assert.Equal(SaveTrees.Describe(SaveTrees.Rich()), SaveTrees.Describe(Gamification.gameData));
    }

    [Fact]
    public void AFileWithoutCharacter_GetsAFreshCharacterRecord_AndMissingWalletEntries()
    {
        // Only Gold is in the wallet and no character is set, so Init has to add both the missing
        // items and the character without touching the 40.
        var old = new GameData { level = 2, wallet = { [WalletItem.Gold] = 40 } };
        WriteFile(old);

        Gamification.Init();

        Assert.Equal(40, Gamification.GetValue(WalletItem.Gold));
        Assert.Equal(0, Gamification.GetValue(WalletItem.Bread));
        Assert.Equal(-1, Gamification.gameData.character!.currentArmourIndex);
        Assert.Empty(Gamification.gameData.character.companions);
    }

    [Fact]
    public void AFileWithOldBytesBehindTheMessageEnd_Loads()
    {
        // Written in place by a build before the checksum trailer.
        var big = Bytes(SaveTrees.Large(3, 50))[..^IntegrityTrailer.Size];
        // Both byte arrays lose their checksum trailer. The small tree then overwrites the start
        // of the large one, leaving a complete message followed by the large tree's remaining
        // bytes. The reader must stop at the message end and log nothing.
        var small = Bytes(new GameData { level = 4, wallet = { [WalletItem.Gold] = 9 } })[..^IntegrityTrailer.Size];
        small.CopyTo(big, 0);
        File.WriteAllBytes(PathForVersion(), big);

        Gamification.Init();

        Assert.Equal(4, Gamification.gameData.level);
        Assert.Empty(Gamification.gameData.sections);
        Assert.Empty(game.LogLines);
    }

    [Fact]
    public void AFileThatBinaryFormatterWrote_LoadsThroughLoadData()
    {
        var tree = SaveTrees.Rich();
        using (var file = File.Create(PathForVersion()))
        {
            new BinaryFormatter { Binder = new LegacyBinder() }.Serialize(file, SaveTrees.ToLegacy(tree));
        }

        Gamification.Init();

        Assert.Equal(SaveTrees.Describe(tree), SaveTrees.Describe(Gamification.gameData));
    }

    [Fact]
    public void ASave_KeepsThePreviousFileAsBackup_AndTheFileIsAsLongAsTheNewTree()
    {
        Gamification.Init();
        Gamification.gameData = SaveTrees.Large(4, 100);
        Gamification.SaveData();
        var large = File.ReadAllBytes(game.SavePath);

        // The second tree is much smaller than the first, so bytes left over from the large file
        // would show in the length. The backup must equal the first file byte for byte.
        Gamification.gameData = new GameData { level = 2, wallet = { [WalletItem.Gold] = 1 } };
        Gamification.SaveData();

        Assert.Equal(large, File.ReadAllBytes(SaveFile.BackupPath(game.SavePath)));
        Assert.Equal(Bytes(Gamification.gameData).Length, new FileInfo(game.SavePath).Length);
        Assert.False(Gamification.willAutoSave);
    }

    [Fact]
    public void ASaveAfterTheFileWasRemoved_WritesItAnew()
    {
        Gamification.Init();
        // There is no previous file to turn into a backup here, and the save must still succeed.
        File.Delete(game.SavePath);
        Gamification.gameData.level = 6;

        Gamification.SaveData();

        Assert.Equal(6, ReadFile(game.SavePath).level);
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", "readable" },
        { "truncated", "absent" },
        { "truncated", "unreadable" },
        { "garbage", "readable" },
        { "garbage", "absent" },
        { "one flipped bit", "readable" },
        { "random bytes", "readable" },
        { "huge length", "readable" },
        { "empty", "readable" },
        { "empty", "unreadable" },
        { "missing", "readable" },
        { "missing", "unreadable" },
    };

    /// <summary>
    /// The first word says what happens to the main file, the second what happens to its backup.
    /// Pairs in which both are gone are not listed.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void AnUnreadableOrMissingFile_IsKeptAside_AndTheBackupOrANewGameTakesOver(string damage, string backup)
    {
        // The two saves leave level 3 in the backup and level 5 in the main file. After the
        // restart level 3 therefore means the backup was used, and level 1 means a new game.
        Gamification.Init();
        Gamification.gameData.level = 3;
        Gamification.SaveData();
        Gamification.gameData.level = 5;
        Gamification.SaveData();
        var good = File.ReadAllBytes(game.SavePath);
        var backupPath = SaveFile.BackupPath(game.SavePath);
        // All the damage is made from the good file. "garbage" keeps the first 41 bytes, so the
        // start still looks right. "huge length" swaps the five bytes 22 to 26 for a length in
        // 7-bit groups: four groups of ones and a 7 give 2147483647, far more than the file holds.
        // "missing" yields null, and no file is written.
        byte[]? damaged = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => [.. good.Select((b, i) => i > 40 ? (byte)(b ^ 0x5A) : b)],
            "one flipped bit" => [.. good.Select((b, i) => i == good.Length / 3 ? (byte)(b ^ 0x10) : b)],
            "random bytes" => RandomBytes(good.Length),
            // Past the header: the library record's type byte and id, then its name's length.
            "huge length" => [.. good[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. good[27..]],
            "empty" => [],
            _ => null,
        };
        // Collects the contents that must turn up again in files set aside. A missing file adds
        // nothing, so the list may hold none, one or two.
        var unreadable = new List<byte[]>();
        File.Delete(game.SavePath);
        if (damaged is not null)
        {
            File.WriteAllBytes(game.SavePath, damaged);
            unreadable.Add(damaged);
        }
        if (backup == "absent")
        {
            File.Delete(backupPath);
        }
        else if (backup == "unreadable")
        {
            File.WriteAllBytes(backupPath, good[..7]);
            unreadable.Add(good[..7]);
        }

        game.Restart();
        // One line must cover the whole recovery, even when both files are unreadable. It is taken
        // before the saves, so nothing they log could mix in.
        var line = Assert.Single(game.LogLines);
        // Two saves replace both the main file and the backup, which shows that the files set
        // aside outlive them.
        Gamification.SaveData();
        Gamification.SaveData();

        Assert.Equal(backup == "readable" ? 3 : 1, Gamification.gameData.level);
        var aside = Directory.GetFiles(game.Folder, "*.unreadable-*");
        Assert.Equal(unreadable.Count, aside.Length);
        // Files are matched by content because their names end in a part the test does not know.
        Assert.All(unreadable, bytes => Assert.Contains(aside, file => File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)));
        Assert.All(aside, file => Assert.Contains(Path.GetFileName(file), line, StringComparison.Ordinal));
        Assert.Equal(Gamification.gameData.level, ReadFile(game.SavePath).level);
    }

    /// <summary>
    /// Each text names one fault that the switch in the test below puts into an otherwise good
    /// tree.
    /// </summary>
    public static TheoryData<string> TreesThatDoNotFit =>
    [
        "ground level beyond its costs", "object level beyond its costs", "negative level", "locked ground without costs",
        "unknown currency", "unknown good in the wallet", "unknown state", "unknown companion", "player level 0",
    ];

    // Such a tree decodes well, yet the scene would index past its arrays at every start.
    [Theory]
    [MemberData(nameof(TreesThatDoNotFit))]
    public void ATreeThatDoesNotFitTheGame_IsKeptAside_AndTheBackupTakesOver(string fault)
    {
        // The good tree is saved first and the bad one after it, so the good one becomes the
        // backup that the restart must fall back on.
        Gamification.Init();
        Gamification.gameData = SaveTrees.Rich();
        Gamification.SaveData();
        var bad = SaveTrees.Rich();
        // These keys must exist in SaveTrees.Rich; a renamed one throws here, before anything is
        // tested.
        var section = bad.sections["Section-1"];
        var ground = section.grounds["Ground-210816024911001"];
        var warehouse = section.interactables["Interactable-210816024911002-Warehouse"];
        // "player level 0" is handled by the default branch. A new fault without a case of its own
        // would land there too and test the wrong thing.
        switch (fault)
        {
            case "ground level beyond its costs": ground.level = 1; break;
            case "object level beyond its costs": warehouse.level = 2; break;
            case "negative level": warehouse.level = -1; break;
            case "locked ground without costs": ground.unlockCosts = []; break;
            case "unknown currency": ground.unlockCosts = [new UnlockCost((WalletItem)42, 5)]; break;
            case "unknown good in the wallet": bad.wallet[(WalletItem)9] = 1; break;
            case "unknown state": warehouse.state = (ItemState)7; break;
            case "unknown companion": bad.character!.companion = (Companion)12; break;
            default: bad.level = 0; break;
        }
        // The bytes come from the normal writer, checksum included, so the file itself is intact
        // and only the check against the game's limits can reject it. SaveFile.Save is called
        // directly to get the tree onto the disk without Gamification.
        var badBytes = Bytes(bad);
        SaveFile.Save(game.SavePath, stream => stream.Write(badBytes));

        game.Restart();

        Assert.Equal(SaveTrees.Describe(SaveTrees.Rich()), SaveTrees.Describe(Gamification.gameData));
        var aside = Assert.Single(Directory.GetFiles(game.Folder, "*.unreadable-*"));
        Assert.Equal(badBytes, File.ReadAllBytes(aside));
        Assert.Contains("does not fit the game", Assert.Single(game.LogLines), StringComparison.Ordinal);
    }

    /// <summary>
    /// The number is how many bytes get written before the save breaks off. -1 stands for all but
    /// the last byte, and 0 for a failure before the first.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(300)]
    [InlineData(-1)]
    public void ASaveKilledPartWay_LeavesTheLastCompleteSave(int bytesWritten)
    {
        Gamification.Init();
        Gamification.gameData = SaveTrees.Rich();
        Gamification.SaveData();
        // Read before the broken save, to show later that the backup was not replaced by it.
        var backup = File.ReadAllBytes(SaveFile.BackupPath(game.SavePath));
        var next = Bytes(SaveTrees.Large(5, 200));
        var cut = bytesWritten < 0 ? next.Length - 1 : bytesWritten;

        // The exception comes from inside the writing callback, after part of the new tree has
        // gone out. Save must pass it on and still leave the main file, the backup and the folder
        // as they were.
        Assert.Throws<IOException>(() => SaveFile.Save(game.SavePath, stream =>
        {
            stream.Write(next, 0, cut);
            throw new IOException("killed");
        }));
        Assert.Equal(backup, File.ReadAllBytes(SaveFile.BackupPath(game.SavePath)));
        Assert.Empty(Directory.GetFiles(game.Folder, "*.tmp"));
        game.Restart();

        Assert.Equal(SaveTrees.Describe(SaveTrees.Rich()), SaveTrees.Describe(Gamification.gameData));
        // An empty log shows that the main file itself was loaded: a fall back to the backup would
        // have left a line.
        Assert.Empty(game.LogLines);

        // A further save must work as usual after the broken one.
        Gamification.SaveData();
        Assert.Equal(SaveTrees.Describe(SaveTrees.Rich()), SaveTrees.Describe(ReadFile(game.SavePath)));
    }

    /// <summary>
    /// The fixed seed gives the same bytes on every run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(14).NextBytes(bytes);
        return bytes;
    }

    private string PathForVersion() => Path.Combine(game.Folder, "GameData-1.0.0.dat");

    private void WriteFile(GameData tree) => File.WriteAllBytes(PathForVersion(), Bytes(tree));

    /// <summary>
    /// The result ends with the checksum trailer; the test for older files cuts off
    /// IntegrityTrailer.Size bytes to get rid of it.
    /// </summary>
    private static byte[] Bytes(GameData tree)
    {
        var stream = new MemoryStream();
        SaveFileFormat.Write(stream, tree);
        return stream.ToArray();
    }

    /// <summary>
    /// Reads the given file without Gamification, so no backup or new game can stand in for what is
    /// really on disk.
    /// </summary>
    private static GameData ReadFile(string path)
    {
        using var file = File.OpenRead(path);
        return SaveFileFormat.Read(file);
    }
}
