/*
 * Plays through mounting, riding and leaving a horse, and through paying for a bridge, and checks
 * which sounds the recording sound service collected. Load must come first in each test, as it
 * builds the scene and the joystick player. HeardSinceMark then cuts the recording into stretches:
 * each call returns what was played since the previous one, so a call whose result is ignored
 * simply discards earlier sounds.
 */
using System.Text.Json.Nodes;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Content;
using Colonia.Game.Tests.Core;
using Colonia.Game.Tests.Playthrough;
using Colonia.Game.World;
using Colonia.Platform.UI;
using static Colonia.Game.Core.GameSounds;

namespace Colonia.Game.Tests.Sound;

/// <summary>The small fixture map with a horse on its open tiles and its bridge open to build, played with the joystick and the display.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RidingAndBridgeSoundTests : IDisposable
{
    private readonly TestGame game = new();
    private JoystickPlayer player = null!;
    /// <summary>
    /// Number of recorded plays already looked at; the next call to HeardSinceMark starts there.
    /// </summary>
    private int mark;

    public void Dispose() => game.Dispose();

    private string[] HeardSinceMark()
    {
        // Repeats are dropped and the names sorted, so the result tells which sounds were heard
        // but not how often or in what order.
        var heard = game.Sound.Plays.Skip(mark).Select(p => p.Sound).Distinct().Order().ToArray();
        mark = game.Sound.Plays.Count;
        return heard;
    }

    private void Load()
    {
        var json = FixtureMap.Build();
        // Level 1 and no population leave the second section, which holds the bridge, open from
        // the start.
        FixtureMap.Section(json, 1)["requirement"] = new JsonObject { ["level"] = 1, ["population"] = 0 };
        FixtureMap.Section(json, 0)["objects"] = new JsonArray(new JsonObject
        {
            ["kind"] = "horse", ["name"] = "Horse-260101120000009", ["cell"] = new JsonArray(1, 0), ["rotation"] = 0, ["timeOut"] = 60,
        });
        var map = MapFileReader.Parse(FixtureMap.FileName, json.ToJsonString(), MapKindRegistry.CreateDefault(), checkNames: false, checkProgress: false);
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        // The player is bound to the active scene, so it can be made only after the map is loaded.
        player = new JoystickPlayer(game, game.Runtime.ActiveScene);
    }

    [Fact]
    public void Mounting_riding_and_getting_off_the_horse_are_heard_and_the_hoofbeats_run_only_while_it_runs()
    {
        Load();
        var horse = player.Scene.FindObjectsOfType<Horse>().Single();
        HeardSinceMark();

        player.WalkTo(horse.Transform.Position.X, horse.Transform.Position.Z);
        Assert.True(player.Character.isOnHorse);
        Assert.Contains(HorseMount, HeardSinceMark());

        game.Host.SetJoystick(-1f, 0f);
        game.Host.StepSeconds(0.5f);
        // The hoofbeats are a loop, so they are looked up among the running loops and not among
        // the plays.
        Assert.Contains(HorseRide, game.Sound.Loops);
        game.Host.SetJoystick(0f, 0f);
        game.Host.StepSeconds(0.5f);
        Assert.DoesNotContain(HorseRide, game.Sound.Loops);

        // Drops the sounds of the ride, so that the exact comparison below covers the tap alone.
        HeardSinceMark();
        var comeOff = player.Scene.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == "HorseComeOff" && b.IsActiveAndEnabled);
        game.Host.Tap(RectTransform.Of(comeOff.SceneObject).GetScreenRect().Center);
        Assert.False(player.Character.isOnHorse);
        Assert.Equal([Click, HorseDismount], HeardSinceMark());
    }

    [Fact]
    public void Paying_for_the_bridge_ticks_its_building_is_heard_and_the_rank_it_brings_too()
    {
        Load();
        var bridge = player.Scene.FindObjectsOfType<Bridge>().Single();
        Gamification.SetValue(WalletItem.Gold, 500, false);
        HeardSinceMark();

        player.OpenTile(bridge);
        game.Host.StepSeconds(2f);

        var heard = HeardSinceMark();
        Assert.All(new[] { Tick, BridgeBuilt, RankUp }, sound => Assert.Contains(sound, heard));
        // Counts in the full recording, because HeardSinceMark would hide a second play of the
        // same sound.
        Assert.Single(game.Sound.Plays, p => p.Sound == BridgeBuilt);
    }
}
