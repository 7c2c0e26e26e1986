/*
 * Runs the static Gamification.SaveData against real trouble on disk and compares the save and its
 * backup byte for byte before and after. Most tests call Start, which mounts a small file system
 * and runs a game in it, then save twice so that both files exist. They then fill or lock the
 * folder, or spoil a file, and finally make it writable or save something smaller to see saving
 * recover. Gamification.gameData is static and shared, so each test puts its own tree there, and
 * the collection keeps these tests from running in parallel with others in it.
 */
using Colonia.Game.Core;
using Colonia.Platform.Storage;
using GameData = Colonia.Game.Core.GameData;

namespace Colonia.Game.Tests.Core;

/// <summary>The save on a full disk and in a read-only folder (real ones), and what a stopped run leaves behind.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveFaultTests : IDisposable
{
    /// <summary>
    /// Fields, not locals, so that Dispose can reach them when an assertion fails halfway. Either
    /// stays null in a test that does not need it.
    /// </summary>
    private SmallFileSystem? fileSystem;
    private EconomyGame? game;

    public void Dispose()
    {
        fileSystem?.Dispose();
        game?.Dispose();
    }

    [SmallFileSystemFact]
    public void OnAFullDisk_TheSaveFails_AndTheFileAndItsBackupStayAsTheyWere_UntilThereIsRoomAgain()
    {
        var game = Start(kibibytes: 256);
        // The second save turns the first into the backup: the file now holds level 5 and the
        // backup level 3.
        SaveLevel(3);
        SaveLevel(5);
        var (main, backup) = Files(game);

        // The 3000 records are meant to outgrow the 256 KiB mount, so the write fails for real.
        Gamification.gameData = SaveTrees.Large(20, 3000);
        Gamification.SaveData();

        // One failed save must not turn automatic saving off, or the later save would have no
        // counterpart in play.
        Assert.True(Gamification.willAutoSave);
        Assert.Contains(game.LogLines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal((main, backup), Files(game));
        Assert.Empty(Directory.GetFiles(game.Folder, "*.tmp"));

        // This small tree replaces the large one and fits again. The backup must then be the level
        // 5 file, which shows that the failed attempt did not shift the backup.
        SaveLevel(6);
        Assert.Equal(6, Read(game.SavePath).level);
        Assert.Equal(main, Convert.ToHexString(File.ReadAllBytes(SaveFile.BackupPath(game.SavePath))));
    }

    [SmallFileSystemFact]
    public void InAReadOnlyFolder_AnUnreadableFile_GivesWayToTheBackup_AndIsMovedAsideOnceTheFolderIsWritable()
    {
        var game = Start(kibibytes: 256);
        SaveLevel(3);
        SaveLevel(5);
        File.WriteAllBytes(game.SavePath, [1, 2, 3]);
        var preferences = Path.Combine(game.Folder, PreferenceStore.FileName);
        game.Runtime.Quit();
        // Spoiled only after Quit, so that nothing written while quitting can replace the broken
        // text.
        File.WriteAllText(preferences, "{ not json");
        // Taken after the damage: main stands for the bytes 1, 2, 3 and backup for the level 3
        // save.
        var (main, backup) = Files(game);
        fileSystem!.MakeReadOnly(true);

        game.Restart();
        Gamification.SaveData();
        game.Host.StepFrames(2);

        Assert.Equal(3, Gamification.gameData.level);
        Assert.Equal((main, backup), Files(game));
        Assert.Equal("{ not json", File.ReadAllText(preferences));
        Assert.True(Gamification.willAutoSave);

        fileSystem.MakeReadOnly(false);
        // Level 4 differs from the backup's 3 and the lost 5, so the check below can only pass on
        // a save made now.
        Gamification.gameData.level = 4;
        Gamification.SaveData();

        Assert.Equal(4, Read(game.SavePath).level);
        Assert.Equal(main, Convert.ToHexString(File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Folder, "*.unreadable-*")))));
        // The unreadable file went aside and not into the backup, which would have cost the last
        // good save.
        Assert.Equal(backup, Convert.ToHexString(File.ReadAllBytes(SaveFile.BackupPath(game.SavePath))));
    }

    [SmallFileSystemFact]
    public void InAReadOnlyFolder_WithNothingReadable_ANewGameIsPlayed_AndBothFilesAreKeptAsideOnceWritable()
    {
        var game = Start(kibibytes: 256);
        SaveLevel(3);
        SaveLevel(5);
        File.WriteAllBytes(game.SavePath, [1, 2, 3]);
        // Different bytes from the main file, so the two files kept aside can be told apart below.
        File.WriteAllBytes(SaveFile.BackupPath(game.SavePath), [4, 5]);
        fileSystem!.MakeReadOnly(true);

        game.Restart();
        Gamification.SaveData();

        Assert.Equal(1, Gamification.gameData.level);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(game.SavePath));

        fileSystem.MakeReadOnly(false);
        Gamification.SaveData();
        // The first save finds no readable file to turn into a backup. The second does, so the
        // backup ends up readable at level 1.
        Gamification.SaveData();

        var aside = Directory.GetFiles(game.Folder, "*.unreadable-*").Select(File.ReadAllBytes).ToList();
        Assert.Equal(2, aside.Count);
        Assert.Contains(aside, bytes => bytes.SequenceEqual<byte>([1, 2, 3]));
        Assert.Contains(aside, bytes => bytes.SequenceEqual<byte>([4, 5]));
        Assert.Equal(1, Read(SaveFile.BackupPath(game.SavePath)).level);
    }

    [SmallFileSystemFact]
    public void InAReadOnlyFolder_TheDataFolderLock_IsStillHeldByOneGameAtATime()
    {
        fileSystem = new SmallFileSystem(64);
        // Taken and released once while the folder is writable, so that anything the lock creates
        // on disk is there before the remount.
        DataFolderLock.TryAcquire(fileSystem.Folder)!.Dispose();
        fileSystem.MakeReadOnly(true);

        // Released when the method ends, which is before Dispose unmounts the folder.
        using var first = DataFolderLock.TryAcquire(fileSystem.Folder);

        Assert.True(first!.IsHeld);
        Assert.Null(DataFolderLock.TryAcquire(fileSystem.Folder));
    }

    [Fact]
    public void TemporariesOfAStoppedRun_AreRemovedAtTheStart_AndTheSaveAndBackupAreKept()
    {
        game = new EconomyGame();
        SaveLevel(3);
        SaveLevel(5);
        var (main, backup) = Files(game);
        // Three name shapes: a plain suffix, one with a middle part, and one that belongs to the
        // backup.
        var stale = new[] { game.SavePath + ".tmp", game.SavePath + ".5f0c.tmp", SaveFile.BackupPath(game.SavePath) + ".77aa.tmp" };
        foreach (var file in stale)
        {
            File.WriteAllBytes(file, [1, 2, 3]);
        }

        game.Restart();

        Assert.Equal(5, Gamification.gameData.level);
        Assert.All(stale, file => Assert.False(File.Exists(file)));
        Assert.Equal((main, backup), Files(game));
        // Clearing leftovers is routine and must not log anything.
        Assert.Empty(game.LogLines);
    }

    private EconomyGame Start(int kibibytes)
    {
        // Stored before the game is built, so the mount is still undone if the game's constructor
        // throws.
        fileSystem = new SmallFileSystem(kibibytes);
        game = new EconomyGame(folder: fileSystem.Folder);
        return game;
    }

    private static void SaveLevel(int level)
    {
        Gamification.gameData = new GameData { level = level };
        Gamification.SaveData();
    }

    /// <summary>The save and its backup, as text that compares by content.</summary>
    private static (string Main, string Backup) Files(EconomyGame game) =>
        (Convert.ToHexString(File.ReadAllBytes(game.SavePath)), Convert.ToHexString(File.ReadAllBytes(SaveFile.BackupPath(game.SavePath))));

    private static GameData Read(string path) => SaveFileFormat.Read(File.ReadAllBytes(path));
}
