/*
 * Checks the version the program prints and the version that names a player's save file. Play
 * starts the program on a data folder and Saves lists the save files it left, so the second test
 * can run the program twice on one folder and compare. Between the runs it renames the save and
 * rewrites InitialVersion, and both must agree for the second run to find the save.
 */
using System.Reflection;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Storage;

namespace Colonia.Desktop.Tests.Hosting;

public class ProgramVersionTests
{
    // The version the build stamps on every project of the tree, this one included.
    private static readonly string BuildVersion =
        typeof(ProgramVersionTests).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    [Fact]
    public void The_program_prints_the_builds_version()
    {
        var (status, output, error) = ColoniaProcess.Run("--version");

        Assert.True(status == 0, error);
        Assert.Equal($"colonia {BuildVersion}", output.TrimEnd());
    }

    [Fact]
    public void A_new_players_save_is_named_after_this_build_and_an_update_keeps_the_first_installs_save()
    {
        using var data = new TempFolder();
        var preferences = data.File(PreferenceStore.FileName);

        Play(data);

        Assert.Equal(BuildVersion, new PreferenceStore(preferences).GetString("InitialVersion"));
        Assert.Equal([$"GameData-{BuildVersion}.dat"], Saves(data));

        // As if the player had first installed 0.1.0 and this build were its update.
        File.Move(data.File($"GameData-{BuildVersion}.dat"), data.File("GameData-0.1.0.dat"));
        var store = new PreferenceStore(preferences);
        store.SetString("InitialVersion", "0.1.0");
        // The program reads the preferences from disk in its own process, so the change has to be
        // flushed before Play.
        store.Flush();

        Play(data);

        Assert.Equal("0.1.0", new PreferenceStore(preferences).GetString("InitialVersion"));
        Assert.Equal(["GameData-0.1.0.dat"], Saves(data));
    }

    private static void Play(TempFolder data)
    {
        var (status, _, error) = ColoniaProcess.Run("--headless", "--frames", "30", "--data-dir", data.Path);
        Assert.True(status == 0, error);
    }

    /// <summary>
    /// Sorted, because the order of GetFiles is not guaranteed; comparing the whole list also shows
    /// that no second save appeared.
    /// </summary>
    private static string[] Saves(TempFolder data) =>
        [.. Directory.GetFiles(data.Path, "GameData-*.dat").Select(Path.GetFileName).Order()!];
}
