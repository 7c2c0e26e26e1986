/*
 * Plays part of Map-01, resets the game's static state and compares snapshots of the assembly's
 * static fields, so that a field GameState.ResetAll leaves changed is reported by name.
 */
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Playthrough;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class GameStateResetTests
{
    [Fact]
    public void ResetAll_puts_every_static_field_back_as_a_fresh_process_has_it_after_a_played_session()
    {
        var assembly = typeof(GameState).Assembly;
        GameState.ResetAll();
        // The baseline follows a reset of its own, since earlier tests in this process may have
        // left values behind.
        var fresh = StaticSnapshot.Take(assembly);

        SortedDictionary<string, string> played;
        using (var game = new TestGame())
        {
            var map = MapSceneCatalog.Shipped().Map("Map-01")!;
            game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
            var player = new JoystickPlayer(game, game.Runtime.ActiveScene);
            var stoneStore = player.Named<Store>("StoneStore");
            player.HammerAll(() => Gamification.GetValue(WalletItem.Stone) >= stoneStore.data.unlockCost);
            player.SellAll(stoneStore, WalletItem.Stone);
            player.Step(70f);
            played = StaticSnapshot.Take(assembly);
        }
        GameState.ResetAll();
        var reset = StaticSnapshot.Take(assembly);

        // Guards the real check: had playing changed nothing, an equal snapshot after the reset
        // would prove nothing.
        Assert.NotEmpty(Changed(fresh, played));
        var left = Changed(fresh, reset);
        Assert.True(left.Count == 0, "not reset:\n" + string.Join("\n", left));
    }

    /// <summary>
    /// Goes by the keys of the first snapshot, so a key missing from the second throws.
    /// </summary>
    private static List<string> Changed(SortedDictionary<string, string> before, SortedDictionary<string, string> after) =>
        [.. before.Where(f => after[f.Key] != f.Value).Select(f => $"{f.Key}: {f.Value} -> {after[f.Key]}")];
}
