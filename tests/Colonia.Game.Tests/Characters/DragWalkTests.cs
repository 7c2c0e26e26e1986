/*
 * Loads the shipped map, drags from a point on the world and checks that the player walks in the
 * dragged direction relative to the camera, then stops. The drag goes through the host's input, so
 * the event system, the joystick and the movement all take part.
 */
using System.Numerics;
using Colonia.Game.Characters;
using Colonia.Game.Content;
using Colonia.Game.Core;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Rendering;

namespace Colonia.Game.Tests.Characters;

/// <summary>A drag on the world works the floating joystick headless exactly as the window's mouse drag does.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DragWalkTests : IDisposable
{
    private static readonly Vector2 WorldPoint = new(640f, 420f);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0f });

    /// <summary>
    /// Screen Y grows downwards, so a drag of -150 in Y means forward.
    /// </summary>
    [Theory]
    [InlineData(0f, -150f, 0f, 1f)]
    [InlineData(150f, 0f, 1f, 0f)]
    [InlineData(-150f, 0f, -1f, 0f)]
    public void A_drag_on_the_world_walks_the_player_the_way_it_points_and_stops_on_release(float dx, float dy, float right, float forward)
    {
        var map = MapSceneCatalog.Shipped().Map("Map-01")!;
        game.Runtime.LoadScene("Map-01", s => MapSceneBuilder.Build(s, map));
        var player = game.Runtime.ActiveScene.FindObjectsOfType<Character>(true).First(c => c.type == CharacterType.Main);
        // While UI covers the point, the drag would land on that UI instead of the world, so the
        // test waits until the hit test finds nothing.
        game.Host.StepUntil(() => game.Runtime.EventSystem.HitTest(WorldPoint) is null, 5f, "the map's fade-in");
        var camera = Camera.Main!.Transform;
        // The camera's axes are flattened onto the ground first, because its tilt must not count
        // as part of the walking direction.
        var expected = Flat(right * Flat(camera.Right) + forward * Flat(camera.Forward));
        var start = player.Transform.Position;

        game.Host.Drag(WorldPoint, WorldPoint + new Vector2(dx, dy), frames: 6, holdFrames: 24);
        var released = player.Transform.Position;
        game.Host.StepFrames(30);

        var walked = released - start;
        Assert.True(walked.Length() > 1f, $"walked {walked.Length():0.00} m");
        // A dot product of 0.95 allows about 18 degrees between the walked and the expected
        // direction.
        Assert.True(Vector3.Dot(Flat(walked), expected) > 0.95f, $"walked towards {Flat(walked)}, not {expected}");
        Assert.Equal(Vector2.Zero, game.Runtime.Input.Axes);
        Assert.True((player.Transform.Position - released).Length() < 0.5f, "the player stops once the drag is let go");
    }
}
