/*
 * Checks ray queries against colliders: distance, point and normal of a hit, layer masks, order of
 * hits, shapes, and colliders that move or change. Each test builds its own PhysicsScene and then
 * asks the static physics API, which answers for the world just built. Expected distances follow
 * from the placed geometry and are measured to the surface, not to the centre.
 */
using System.Numerics;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using PhysicsApi = Colonia.Platform.Physics.Physics;

namespace Colonia.Platform.Tests.Physics;

public class RaycastTests
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// The ray runs from y = 10 to y = -10. A top at -9.9 is met after 19.9, one at -11 would need
    /// 21, and a tile with its top at 12 has its underside at 11, above the ray's start.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 10f)]
    [InlineData(-11f, false, 0f)]
    [InlineData(9.5f, true, 0.5f)]
    [InlineData(-9.9f, true, 19.9f)]
    [InlineData(12f, false, 0f)]
    public void ADownwardRayOfLength20From10AboveFindsTilesWithin20(float top, bool hits, float distance)
    {
        var world = new PhysicsScene();
        // The point is off the tile's centre but inside it, as the tile covers x 27 to 33 and z
        // -19 to -13.
        var point = new Vector3(31f, 0f, -17f);
        var tile = world.Tile("Tile", new Vector3(30f, 0f, -16f), top);

        var found = PhysicsApi.Raycast(new Ray(point + new Vector3(0f, 10f, 0f), Down), out var hit, 20f, 1 << 6);

        Assert.Equal(hits, found);
        if (hits)
        {
            Assert.Same(tile, hit.Collider);
            Assert.Same(tile.SceneObject, hit.SceneObject);
            Assert.Equal(distance, hit.Distance, 1e-4f);
            Assert.Equal(new Vector3(31f, top, -17f), hit.Point);
            Assert.Equal(Vector3.UnitY, hit.Normal);
        }
    }

    /// <summary>
    /// Marker is a trigger whose top at 1.5 lies above the ground at 0, so it is met first where
    /// the mask admits both. With layer 6 alone the ray passes through it to the ground.
    /// </summary>
    [Theory]
    [InlineData(1 << 6, "Ground")]
    [InlineData(1 << 7, "Marker")]
    [InlineData((1 << 6) | (1 << 7), "Marker")]
    [InlineData(1 << 3, null)]
    [InlineData(PhysicsApi.AllLayers, "Marker")]
    public void LayerMasksChooseWhichCollidersARayMeets(int mask, string? expected)
    {
        var world = new PhysicsScene();
        world.Tile("Ground", Vector3.Zero, 0f, layer: 6);
        world.Box("Marker", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true, layer: 7);

        var found = PhysicsApi.Raycast(new Ray(new Vector3(0f, 10f, 0f), Down), out var hit, 20f, mask);

        Assert.Equal(expected, found ? hit.SceneObject.Name : null);
    }

    [Theory]
    [InlineData("Near", "Middle", "Far")]
    [InlineData("Far", "Near", "Middle")]
    [InlineData("Middle", "Far", "Near")]
    public void TheNearestHitWinsWhateverTheOrderOfCreation(string first, string second, string third)
    {
        var world = new PhysicsScene();
        // Near's face is at 13.5, which is 18.5 from the ray's start at -5. Middle follows at 44.5
        // and Far at 75.5, so a limit of 50 leaves Far out.
        var xs = new Dictionary<string, float> { ["Near"] = 14f, ["Middle"] = 40f, ["Far"] = 71f };
        foreach (var name in new[] { first, second, third })
        {
            // The boxes are shifted by 0.3 and 0.2, within their half size of 0.5, so the ray
            // along the axis still meets them. Middle is a trigger and counts like the solids.
            world.Box(name, new Vector3(xs[name], 0.3f, 0.2f), Vector3.One, trigger: name == "Middle");
        }
        var ray = new Ray(new Vector3(-5f, 0f, 0f), Vector3.UnitX);

        Assert.True(PhysicsApi.Raycast(ray, out var hit));
        var all = PhysicsApi.RaycastAll(ray);

        Assert.Equal("Near", hit.SceneObject.Name);
        Assert.Equal(18.5f, hit.Distance, 1e-4f);
        Assert.Equal(["Near", "Middle", "Far"], all.Select(h => h.SceneObject.Name));
        Assert.Equal(["Near", "Middle"], PhysicsApi.RaycastAll(ray, 50f).Select(h => h.SceneObject.Name));
    }

    /// <summary>
    /// The sphere spans z -2 to 0, hence 8 from -10. The capsule's top is 1 + 4 / 2 = 3, hence 7
    /// from 10. The box turned by 45 degrees points an edge at the ray, √2 from its centre, and the
    /// scaled box is 2 high above its centre. NaN marks a ray that must hit nothing.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> Shapes() => new()
    {
        // name, ray origin, ray direction, expected distance
        { "Sphere", new Vector3(0f, 0f, -10f), Vector3.UnitZ, 8f },
        { "CapsuleSide", new Vector3(-10f, 1f, 0f), Vector3.UnitX, 9.5f },
        { "CapsuleTop", new Vector3(0f, 10f, 0f), -Vector3.UnitY, 7f },
        { "TurnedBox", new Vector3(-10f, 0f, 0f), Vector3.UnitX, 10f - MathF.Sqrt(2f) },
        { "ScaledBox", new Vector3(0f, 10f, 0f), -Vector3.UnitY, 8f },
        { "FromInside", new Vector3(0f, 0f, -1.5f), Vector3.UnitX, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void RaysMeetEveryKindOfCollider(string name, Vector3 origin, Vector3 direction, float distance)
    {
        var world = new PhysicsScene();
        var obj = world.Place(name, Vector3.Zero);
        switch (name)
        {
            // The ray of FromInside starts half a unit from the sphere's centre; a collider that
            // holds the ray's start is not reported.
            case "Sphere":
            case "FromInside":
                obj.AddComponent(new SphereCollider { Radius = 1f, Center = new Vector3(0f, 0f, -1f) });
                break;
            case "CapsuleSide":
            case "CapsuleTop":
                obj.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4f, Center = new Vector3(0f, 1f, 0f) });
                break;
            case "TurnedBox":
                obj.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
                obj.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
                break;
            default:
                obj.Transform.LocalScale = new Vector3(1f, 2f, 1f);
                obj.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
                break;
        }

        // The direction is given three times too long on purpose: distances must come out in world
        // units, not in multiples of the vector passed in.
        var found = PhysicsApi.Raycast(new Ray(origin, direction * 3f), out var hit, 100f);

        Assert.Equal(!float.IsNaN(distance), found);
        if (found)
        {
            Assert.Equal(distance, hit.Distance, 1e-3f);
            Assert.Equal(origin + direction * distance, hit.Point);
        }
    }

    [Fact]
    public void CollidersAreFoundWhereTheirTransformIsNow()
    {
        var world = new PhysicsScene();
        var section = world.Place("Section", new Vector3(100f, 0f, 100f));
        var tile = new SceneObject("Tile", section.Transform);
        tile.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        tile.AddComponent(new BoxCollider { Size = new Vector3(6f, 1f, 6f) });
        var above = new Ray(new Vector3(100f, 10f, 100f), Down);
        Assert.True(PhysicsApi.Raycast(above, out _, 20f));

        // Only the parent moves, so the child's collider has to follow through the hierarchy. The
        // old place must then be empty and the new one occupied, without a physics step in
        // between.
        section.Transform.Position = new Vector3(-60f, 0f, 30f);

        Assert.False(PhysicsApi.Raycast(above, out _, 20f));
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(-60f, 10f, 30f), Down), out var hit, 20f));
        Assert.Same(tile, hit.SceneObject);
        // Switching the collider off takes it out of queries at once, while its object stays
        // active.
        tile.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(-60f, 10f, 30f), Down), out _, 20f));
    }

    [Fact]
    public void EveryChangeOfAShapeReachesTheGridWhateverHappenedBetween()
    {
        var world = new PhysicsScene();
        var section = world.Place("Section", Vector3.Zero);
        var tile = new SceneObject("Tile", section.Transform);
        var box = tile.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 2f) });
        var ball = tile.AddComponent(new SphereCollider { Center = new Vector3(0f, 0f, 40f), Radius = 1f });
        // A short downward ray serves as a probe of what stands at (x, z) right now.
        bool Hits(float x, float z) => PhysicsApi.Raycast(new Ray(new Vector3(x, 10f, z), Down), out _, 20f);
        Assert.True(Hits(0f, 0f) && Hits(0f, 40f));

        // Two moves with nothing read between them, the second one through a still dirty subtree.
        section.Transform.Position = new Vector3(50f, 0f, 0f);
        section.Transform.Position = new Vector3(80f, 0f, 0f);
        Assert.False(Hits(50f, 0f));
        Assert.True(Hits(80f, 0f) && Hits(80f, 40f));

        // A new size, and a move while switched off.
        box.Size = new Vector3(30f, 1f, 30f);
        // At 2 wide the box would end at x = 81; at 30 wide it reaches 95, so 92 lies inside it.
        Assert.True(Hits(92f, 0f));
        ball.Enabled = false;
        // The ball sits 40 along z from the tile, so this move puts it at z = -100 + 40 = -60. It
        // was off at the time, and the new place must count as soon as it is on again.
        tile.Transform.LocalPosition = new Vector3(0f, 0f, -100f);
        Assert.False(Hits(80f, -60f));
        ball.Enabled = true;
        Assert.True(Hits(80f, -60f));
        Assert.False(Hits(80f, 40f));
    }

    /// <summary>
    /// No length is passed, so the ray is unlimited. It runs about 145 units over many tiles to a
    /// box one unit wide.
    /// </summary>
    [Fact]
    public void AnEndlessSlantedRayCrossesTheGridToAFarCollider()
    {
        var world = new PhysicsScene();
        for (var x = 0; x < 20; x++)
        {
            for (var z = 0; z < 20; z++)
            {
                world.Tile($"Tile{x}-{z}", new Vector3(x * 6f, 0f, z * 6f), -50f);
            }
        }
        var target = world.Box("Target", new Vector3(90f, 3f, 60f), Vector3.One);
        var sea = world.Box("Sea", new Vector3(60f, -40f, 60f), new Vector3(1000f, 1f, 1000f), trigger: true);

        var origin = new Vector3(-30f, 20f, -20f);
        var toTarget = target.Transform.Position - origin;
        Assert.True(PhysicsApi.Raycast(new Ray(origin, toTarget), out var hit));
        Assert.Same(target, hit.Collider);

        // The sea reaches to x and z = 560, far beyond the tiles, so a very large collider must be
        // found near its rim too.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(500f, 0f, 500f), Down), out var seaHit));
        Assert.Same(sea, seaHit.Collider);
    }

    [Fact]
    public void AScreenRayThroughTheMainCameraHitsWhatIsUnderThePointer()
    {
        var world = new PhysicsScene();
        world.Tile("Tile", Vector3.Zero, 0f);
        var rig = world.Place("Camera", new Vector3(0f, 20f, -20f));
        rig.Transform.LookAt(Vector3.Zero);
        rig.AddComponent<Camera>();
        // Pixels turn into rays by the screen size, so it has to be set before asking; (400, 300)
        // is then the centre and looks along the camera's forward direction.
        world.Runtime.SetScreenSize(800, 600);

        Assert.True(PhysicsApi.ScreenRaycast(new Vector2(400f, 300f), out var hit));
        Assert.Equal("Tile", hit.SceneObject.Name);
        Assert.True(Vector3.Distance(Vector3.Zero, hit.Point) < 1e-3f);
        // The left rim of the screen looks past the tile, which reaches just 3 units to each side.
        Assert.False(PhysicsApi.ScreenRaycast(new Vector2(0f, 300f), out _));
    }
}
