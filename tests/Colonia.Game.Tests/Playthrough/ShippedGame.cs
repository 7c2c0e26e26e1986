using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>
/// A game process with the shipped maps, loaded the way the program loads them. <see cref="Reach"/> gives a
/// save as far as a section's bridge (earlier sections and their tiles bought, the requirement met) and starts
/// again on it, so a test begins where a player who got there stands.
/// </summary>
internal sealed class ShippedGame : IDisposable
{
    private readonly TestGame game = new();

    /// <summary>A fresh install opens the loader scene, which opens the map the save names, as the program does.</summary>
    public ShippedGame(string map = MapSceneCatalog.LoaderSceneName) => Load(map);

    public TestGame Game => game;

    public Scene Scene => game.Runtime.ActiveScene;

    public JoystickPlayer Player { get; private set; } = null!;

    public T Find<T>(string name) where T : Component =>
        Scene.FindObjectsOfType<T>(true).Single(c => c.Name == name);

    public Bridge BridgeOf(string section) => Scene.FindObjectsOfType<Bridge>(true).Single(b => b.section?.Name == section);

    /// <summary>
    /// Buys every section before <paramref name="section"/> with all its tiles, meets the section's requirement,
    /// gives <paramref name="gold"/> and starts the map again on that save.
    /// </summary>
    public void Reach(string section, int gold)
    {
        var sections = Scene.FindObjectsOfType<Section>(true).OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        var target = sections.Single(s => s.Name == section);
        foreach (var earlier in sections.TakeWhile(s => s != target))
        {
            Gamification.gameData.sections[earlier.Name].state = ItemState.Unlocked;
            foreach (var ground in earlier.SceneObject.GetComponentsInChildren<Ground>(true))
            {
                ground.data.state = ItemState.Unlocked;
            }
        }
        Gamification.gameData.level = Math.Max(Gamification.gameData.level, target.unlockRequirement.level);
        Gamification.gameData.population = Math.Max(Gamification.gameData.population, target.unlockRequirement.population);
        Gamification.SetValue(WalletItem.Gold, gold, true);
        Gamification.SaveData();
        var map = Scene.Name;
        game.Relaunch();
        Load(map);
    }

    private void Load(string map)
    {
        game.Runtime.AddSceneCatalog(MapSceneCatalog.Shipped());
        game.Runtime.LoadScene(map);
        game.Host.StepUntil(() => Scene.FindObjectOfType<Engine>() is not null, 2f, $"opening {map}");
        Rebind();
    }

    /// <summary>Takes up the character of the scene now open, after a map has opened another.</summary>
    public void Rebind() => Player = new JoystickPlayer(() => game.Host, Scene);

    public void Dispose() => game.Dispose();
}
