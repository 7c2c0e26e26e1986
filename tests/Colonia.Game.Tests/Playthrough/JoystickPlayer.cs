using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.Tests.Core;
using Colonia.Game.World;
using Colonia.Platform.Hosting;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.Tests.Playthrough;

/// <summary>
/// A scripted player of a loaded map that moves only with the joystick: it holds the stick all the way over
/// towards where it goes, stands beside stones until they are used up, walks over the plots of a farm step by step and
/// stands at stores, buildings and unlock boxes until they have done their part.
/// </summary>
internal sealed class JoystickPlayer
{
    // Hammering reaches 2 units; standing a little closer keeps the stone in reach while the character turns.
    private const float HammerDistance = 1.3f;

    // How far ahead on its line the walker aims.
    private const float CarrotDistance = 0.8f;

    // Held at the water's edge, the character first turns round before it moves again: this long counts as stuck.
    private const int TurnFrames = 90;

    // How far past the last plot of a row a farm pass walks, so the row's end plot is surely crossed.
    private const float RowOvershoot = 0.3f;

    private readonly Func<HeadlessHost> host;
    private readonly Camera camera;

    public JoystickPlayer(TestGame game, Scene scene) : this(() => game.Host, scene)
    {
    }

    /// <summary>A player on whatever host <paramref name="host"/> gives: a fixture that restarts changes its host.</summary>
    public JoystickPlayer(Func<HeadlessHost> host, Scene scene)
    {
        this.host = host;
        Scene = scene;
        Character = scene.FindObjectsOfType<Character>(true).First(c => c.type == CharacterType.Main);
        Host.StepFrames(2);
        camera = Camera.Main!;
    }

    private HeadlessHost Host => host();

    public Scene Scene { get; }

    public Character Character { get; }

    public Vector3 Position => Character.Transform.Position with { Y = 0f };

    public static float Now => Time.Seconds;

    /// <summary>The one object of that designer name, in <paramref name="section"/> when given.</summary>
    public T Named<T>(string designerName, string? section = null) where T : Interactable =>
        Scene.FindObjectsOfType<T>(true).Single(i => i.Name.EndsWith("-" + designerName, StringComparison.Ordinal) && (section is null || SectionOf(i) == section));

    private static string? SectionOf(Interactable obj)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Tag == Tags.Section)
            {
                return t.SceneObject.Name;
            }
        }
        return null;
    }

    public List<T> AllNamed<T>(string designerName) where T : Interactable =>
        [.. Scene.FindObjectsOfType<T>(true).Where(i => i.Name.EndsWith("-" + designerName, StringComparison.Ordinal)).OrderBy(i => i.Name, StringComparer.Ordinal)];

    public Ground Tile(int i, int j) =>
        Scene.FindObjectsOfType<Ground>(true).Single(g => g.Transform.Position == new Vector3(6f * i, 0f, 6f * j));

    public void Step(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Pushes the stick towards (x, z), one of its eight directions each frame, until there.</summary>
    public void WalkTo(float x, float z) => Walk(x, z, stopWhenBlocked: false);

    /// <summary>Walks towards (x, z) until there or until something solid stops the character.</summary>
    public void WalkInto(Vector3 point) => Walk(point.X, point.Z, stopWhenBlocked: true);

    private void Walk(float x, float z, bool stopWhenBlocked)
    {
        if (!TryWalk(x, z, stopWhenBlocked ? 10 : int.MaxValue) && !stopWhenBlocked)
        {
            throw new TimeoutException($"walking to ({x}, {z}) stopped at {Position} at {Now:0} s, {WhatHolds()}");
        }
    }

    /// <summary>Pushes the stick towards (x, z) until there; false when held in place for <paramref name="stallFrames"/> frames or 30 s.</summary>
    private bool TryWalk(float x, float z, int stallFrames)
    {
        // The guide's camera trip holds the character still for a while; a player waits for it.
        if (Character.movement is { Enabled: false } movement)
        {
            Host.StepUntil(() => movement.Enabled, 15f, $"the character held still at {Position}");
        }
        var target = new Vector3(x, 0f, z);
        var forward = Flat(camera.Transform.Forward);
        var right = Flat(camera.Transform.Right);
        var from = Position;
        var last = Position;
        var stalled = 0;
        var best = float.MaxValue;
        var since = 0;
        var arrived = false;
        var stuck = false;
        try
        {
            while (!arrived && !stuck)
            {
                Host.StepUntil(() =>
                {
                    if (ScreenCovers.IsCovered)
                    {
                        return true;
                    }
                    var delta = target - Position;
                    if (delta.Length() < 0.2f)
                    {
                        return arrived = true;
                    }
                    stalled = Vector3.Distance(last, Position) < 0.001f ? stalled + 1 : 0;
                    last = Position;
                    if (stalled > stallFrames)
                    {
                        return stuck = true;
                    }
                    // Held a hand's breadth short of the point (a box's edge, a fence), however it shuffles: near enough.
                    if (delta.Length() < best - 0.05f)
                    {
                        best = delta.Length();
                        since = 0;
                    }
                    else if (++since > TurnFrames && delta.Length() < 0.6f)
                    {
                        return arrived = true;
                    }
                    // The game reads the stick in eight directions: aiming a little ahead on the line from the start
                    // keeps the character on it instead of drifting off to the side.
                    var line = target - from;
                    var along = line.LengthSquared() > 1e-6f ? Math.Clamp(Vector3.Dot(Position - from, line) / line.LengthSquared(), 0f, 1f) : 1f;
                    var ahead = from + line * along + (line.LengthSquared() > 1e-6f ? Vector3.Normalize(line) : Vector3.Zero) * MathF.Min(CarrotDistance, delta.Length());
                    var aim = ahead - Position;
                    if (aim.LengthSquared() < 1e-6f)
                    {
                        aim = delta;
                    }
                    var stick = Vector2.Normalize(new Vector2(Vector3.Dot(aim, right), Vector3.Dot(aim, forward)));
                    Host.SetJoystick(stick.X, stick.Y);
                    return false;
                }, 30f);
                if (!arrived && !stuck)
                {
                    Host.SetJoystick(0f, 0f);
                    // A walk that leads into another scene ends there.
                    arrived = !ScreenCovers.Clear(Host, Scene);
                }
            }
        }
        catch (TimeoutException)
        {
            arrived = false;
        }
        Host.SetJoystick(0f, 0f);
        Host.StepFrames(2);
        return arrived || stallFrames <= 10 && stuck;
    }

    public void WalkTo(Vector3 point) => WalkTo(point.X, point.Z);

    private string WhatHolds()
    {
        var solid = Scene.FindObjectsOfType<Colonia.Platform.Physics.Collider>()
            .Where(c => !c.IsTrigger && c.Enabled && c.SceneObject.ActiveInHierarchy && c.SceneObject != Character.SceneObject && c.SceneObject.Tag != Tags.Ground && c.Bounds.Expanded(1f).Contains(Character.Transform.Position))
            .Select(c => c.SceneObject.Name);
        return $"ground check {(Character.movement?.blockMovement == true ? "blocks" : "lets go")}, moving {(Character.movement?.Enabled == true ? "on" : "off")}, "
            + $"{Character.state} on {Character.currentGround?.Name}, solid near: {string.Join(", ", solid)}";
    }

    /// <summary>
    /// Goes to <paramref name="point"/> over open tiles round solid things and, where it can, round the triggers
    /// of objects other than <paramref name="goal"/>. <paramref name="into"/> stops against something solid.
    /// </summary>
    public void Travel(Vector3 point, bool into = false, Transform? goal = null)
    {
        // The ground check looks ahead of the feet; held at a corner, the player steps back to the tile's middle and looks again.
        for (var attempt = 0; ; attempt++)
        {
            var path = NavGrid.Of(Scene, Character, goal).Path(Position, point, out _)
                ?? throw new InvalidOperationException($"standing nowhere walkable at {Position} at {Now:0} s");
            if (path.All(waypoint => TryWalk(waypoint.X, waypoint.Z, TurnFrames)))
            {
                break;
            }
            if (attempt == 3)
            {
                throw new TimeoutException($"travelling to {point} stopped at {Position} at {Now:0} s, {WhatHolds()}");
            }
            var middle = Character.currentGround?.Transform.Position ?? Position;
            var back = attempt == 0 ? 0.3f : 0.8f;
            TryWalk(Position.X + (middle.X - Position.X) * back, Position.Z + (middle.Z - Position.Z) * back, TurnFrames);
        }
        if (into)
        {
            WalkInto(point);
        }
        else
        {
            WalkTo(point);
        }
    }

    /// <summary>Walks the open way to as near <paramref name="point"/> as it leads.</summary>
    public void WalkTowards(Vector3 point)
    {
        foreach (var waypoint in NavGrid.Of(Scene, Character, null).Path(Position, point, out _) ?? [])
        {
            TryWalk(waypoint.X, waypoint.Z, TurnFrames);
        }
    }

    /// <summary>Walks through the given points in turn.</summary>
    public void WalkVia(params Vector3[] points)
    {
        foreach (var point in points)
        {
            WalkTo(point);
        }
    }

    public void StandUntil(Func<bool> done, string what, float seconds = 60f)
    {
        try
        {
            Host.StepUntil(done, seconds);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{what} did not happen within {seconds:0} s, standing {Character.state} at {Position} at {Now:0} s in {string.Join(", ", TriggersHere())}");
        }
    }

    /// <summary>The triggers the character stands in: what may be holding a payment back.</summary>
    public IEnumerable<string> TriggersHere()
    {
        var body = new Colonia.Platform.Physics.Bounds(Character.Transform.Position + new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 0.9f, 0.4f));
        return Scene.FindObjectsOfType<Colonia.Platform.Physics.Collider>()
            .Where(c => c.IsTrigger && c.Enabled && c.SceneObject.ActiveInHierarchy && !c.Transform.IsChildOf(Character.Transform) && c.Bounds.Intersects(body))
            .Select(c => c.SceneObject.Name);
    }

    /// <summary>The stones standing on open tiles, nearest first.</summary>
    public List<StoneResource> OpenStones() =>
        [.. Scene.FindObjectsOfType<StoneResource>()
            .Where(s => s.SceneObject.ActiveInHierarchy && Utilities.DetectGround(s.Transform) is { data.state: ItemState.Unlocked })
            .OrderBy(s => Vector3.Distance(s.Transform.Position with { Y = 0f }, Position))];

    /// <summary>Steps up to the stone from where the character stands and waits until it is used up and its pieces have landed.</summary>
    public void Hammer(StoneResource stone)
    {
        var at = stone.Transform.Position with { Y = 0f };
        var from = Position - at;
        Travel(at + (from.Length() > 0.01f ? Vector3.Normalize(from) : Vector3.UnitZ) * HammerDistance);
        StandUntil(() => stone.SceneObject.IsDestroyed, $"hammering {stone.Name}", 20f);
        Step(1.5f);
    }

    /// <summary>Hammers every stone on the open tiles, nearest first, until none is left or <paramref name="enough"/> holds.</summary>
    public int HammerAll(Func<bool>? enough = null)
    {
        var count = 0;
        while (enough?.Invoke() != true && OpenStones().FirstOrDefault() is { } stone)
        {
            Hammer(stone);
            count++;
        }
        return count;
    }

    /// <summary>Walks up to an interactable from where the character is, until against it or at its middle.</summary>
    /// <summary>Closes what covers the screen, as a player does.</summary>
    public void DismissWindows() => Assert.True(ScreenCovers.Clear(Host, Scene), "the scene changed");

    /// <summary>Taps the middle of a button on the screen.</summary>
    public void Tap(Button button) => Host.Tap(button.GetComponent<RectTransform>()!.GetScreenRect().Center);

    public void StandAt(Interactable target) => Travel(target.Transform.Position with { Y = 0f }, into: true, goal: target.Transform);

    /// <summary>Stands at the store until the wallet has no more of <paramref name="good"/> to sell.</summary>
    public void SellAll(Store store, WalletItem good)
    {
        StandAt(store);
        StandUntil(() => store.data.state == ItemState.Unlocked && Gamification.GetValue(good) == 0, $"selling {good} at {store.Name}");
        Step(1f);
    }

    /// <summary>
    /// Goes to the open sides of a locked tile (a bridge too) in turn until one offers its box, then stands
    /// still on the box until the tile opens; false when no side offers it now. Gold spent on the way (a building
    /// still for sale takes it as the player walks through) leaves the rest for later.
    /// </summary>
    public bool OpenTile(Ground tile)
    {
        foreach (var (neighbour, side) in tile.neighbourGrounds.Where(n => n.Key.data.state == ItemState.Unlocked && n.Key.SceneObject.ActiveInHierarchy))
        {
            // An open tile beyond the water (a plaza that comes with a bridge) is no side to pay from.
            var approach = tile.Transform.Position + side * 4f;
            if (NavGrid.Of(Scene, Character, null).Path(Position, approach, out var miss) is null || miss > 1f)
            {
                continue;
            }
            Travel(approach);
            // A box still offered to another side moves here only when the player comes up to the tile again.
            if (tile.unlockBox!.ActiveInHierarchy && Vector3.Dot(tile.unlockBox.Transform.Position - tile.Transform.Position, side) < 1f)
            {
                WalkTowards(approach + side * 5f);
                Travel(approach);
            }
            // Work done in the box (a stone in reach) holds the payment back until the player steps out and in again.
            for (var visit = 0; visit < 3 && tile.unlockBox.ActiveInHierarchy && Vector3.Dot(tile.unlockBox.Transform.Position - tile.Transform.Position, side) >= 1f; visit++)
            {
                // The ground check holds the feet short of the edge: far enough into a shallow box is in it.
                var box = tile.unlockBox.Transform.Position with { Y = 0f };
                Travel(box, into: true);
                Step(0.5f);
                if (tile.data.state == ItemState.Locked)
                {
                    WalkTo(approach + side * 1.5f);
                    continue;
                }
                StandUntil(() => tile.data.state == ItemState.Unlocked || Gamification.GetValue(WalletItem.Gold) == 0, $"opening {tile.Name} from {neighbour.Name}, its box at {box}");
                Step(1f);
                return tile.data.state == ItemState.Unlocked;
            }
        }
        return false;
    }

    /// <summary>Stands at a locked interactable until it is paid and in place.</summary>
    public void Open(Interactable target)
    {
        StandAt(target);
        // Gold spent on the way leaves the rest of the price for later.
        StandUntil(() => target.data.state == ItemState.Unlocked || Gamification.GetValue(target.unlockCurrency) == 0, $"opening {target.Name}");
        Step(1.5f);
    }

    /// <summary>Works the farm through all its steps, walking each row of plots in turn.</summary>
    public void Work(FarmResource farm)
    {
        var rows = farm.pieces!.Children
            .Select(p => p.Position with { Y = 0f })
            .GroupBy(p => MathF.Round(p.Z, 2))
            .OrderByDescending(g => g.Key)
            .ToList();
        var steps = farm.states.Length;
        Travel(new Vector3(rows[0].Min(p => p.X) - RowOvershoot, 0f, rows[0].Key));
        for (var step = 0; step < steps; step++)
        {
            var reverse = false;
            foreach (var row in rows)
            {
                var xs = row.Select(p => p.X).Order().ToList();
                var ends = new[] { xs[0] - RowOvershoot, xs[^1] + RowOvershoot };
                if (reverse)
                {
                    Array.Reverse(ends);
                }
                WalkTo(ends[0], row.Key);
                WalkTo(ends[1], row.Key);
                reverse = !reverse;
            }
        }
        StandUntil(() => farm.isTimeOutActive, $"finishing {farm.Name}", 5f);
        Step(2f);
    }

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
}
