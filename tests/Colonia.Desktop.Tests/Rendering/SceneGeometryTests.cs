/*
 * Checks which vertices SceneGeometry produces for a small scene, in what order and colour, and
 * when it builds them again. Most tests call the Build helper, which loads a scene under a camera
 * looking straight down and leaves that camera in a field. They then call SceneGeometry.Build and
 * read its counts, its opaque, translucent and shadow ranges, and the per-shape entry from
 * KeptFor. Expected triangle counts come from FacingDown, which counts upward triangles in the
 * shape templates, so they hold whatever a mesh's detail. Kept entries belong to one
 * SceneGeometry, so tests of reuse call Build repeatedly on the same instance.
 */
using System.Numerics;
using Colonia.Desktop.Rendering;
using Colonia.Desktop.Tests.Support;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// others under the same collection name.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SceneGeometryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the folder, runtime and
    /// camera are not shared between cases.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly GameRuntime runtime;
    /// <summary>
    /// Null until Build has run. The benchmark test loads its scene another way and uses
    /// runtime.MainCamera instead.
    /// </summary>
    private Camera camera = null!;

    /// <summary>
    /// Field initialisers run before this body, so the folder already exists when its path goes to
    /// the runtime.
    /// </summary>
    public SceneGeometryTests() => runtime = new GameRuntime(new RuntimeOptions { DataFolder = data.Path });

    public void Dispose() => data.Dispose();

    /// <summary>A camera looking straight down at the origin, 10 units tall on screen.</summary>
    private Scene Build(Action<Scene> fill) => runtime.LoadScene("Geometry", scene =>
    {
        var eye = new SceneObject("Camera", scene);
        eye.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f));
        // From height 20, a shape's distance along the view is 20 minus its own height: y = 3 is
        // 17 away, y = -3 is 23 away. The view reaches 5 units either way along z, and 5 times the
        // aspect ratio along x.
        eye.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        camera = eye.AddComponent(new Camera { OrthographicSize = 5f });
        fill(scene);
    });

    /// <summary>
    /// Shadows are off by default here, so a test that counts shadow vertices must switch
    /// CastsShadow on itself. The renderer is returned so that a test can resize it or look up its
    /// kept entry.
    /// </summary>
    private static ShapeRenderer Add(Scene scene, Shape shape, Vector3 at, Color color)
    {
        var obj = new SceneObject(shape.ToString(), scene);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new ShapeRenderer { Shape = shape, Color = color, CastsShadow = false });
    }

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest: 0x80FF0000 unpacks to R 0, G 0, B 1
    /// and A 128 / 255, about 0.5.
    /// </summary>
    private static Color Unpack(uint rgba) => new((rgba & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, (rgba >> 24) / 255f);

    /// <summary>Template triangles facing a camera that looks straight down (no rotation, so their normals are the world's).</summary>
    private static int FacingDown(Shape shape)
    {
        var corners = ShapeMeshes.For(shape).Corners;
        var facing = 0;
        for (var t = 0; t < corners.Length; t += 3)
        {
            // The cross product of two edges is the triangle's normal, and a positive Y means it
            // faces up towards the camera. The small threshold leaves out edge-on triangles such
            // as a box's sides, whose Y is 0, so a box counts only its top.
            if (Vector3.Cross(corners[t + 1] - corners[t], corners[t + 2] - corners[t]).Y > 1e-6f)
            {
                facing++;
            }
        }
        return facing;
    }

    /// <summary>
    /// The camera is at y = 20 and the target at 0, so a wall at 4 lies between them and one at -4
    /// lies beyond the target. Only the first may fade.
    /// </summary>
    [Theory]
    [InlineData(4f, true)]
    [InlineData(-4f, false)]
    public void A_shape_between_the_camera_and_a_kept_target_is_drawn_faded_and_one_behind_it_is_not(float above, bool fades)
    {
        ShapeRenderer wall = null!;
        ShapeRenderer body = null!;
        var scene = Build(s =>
        {
            var target = new SceneObject("Target", s);
            target.AddComponent(new KeepInSight { Height = 0f, Opacity = 0.3f });
            body = target.AddComponent(new ShapeRenderer { Shape = Shape.Box, Color = Color.White, CastsShadow = false });
            wall = Add(s, Shape.Box, new Vector3(0f, above, 0f), Color.White);
            wall.Size = new Vector3(3f, 1f, 3f);
        });
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        Assert.Equal(fades ? 1 : 0, geometry.FadedShapes);
        var boxCorners = FacingDown(Shape.Box) * 3;
        // A faded wall moves out of the opaque range, which leaves the target's own box; an
        // unfaded wall adds a second box of the same corner count.
        Assert.Equal(fades ? boxCorners : 2 * boxCorners, geometry.OpaqueCount);
        if (fades)
        {
            var last = geometry.Vertices[geometry.TranslucentStart + geometry.TranslucentCount - 1];
            // Alpha is stored in one byte, so 0.3 comes back as 76 / 255 or 77 / 255, about 0.298
            // or 0.302. Both round to 0.30 at two decimals.
            Assert.Equal(0.3f, Unpack(last.Rgba).A, 2);
        }
    }

    /// <summary>
    /// The box hangs clear of the ground with its underside at 1.2 - 0.15 = 1.05, and only its
    /// width and depth vary, so the footprint alone decides the outcome.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, true)]
    [InlineData(0.05f, 0.06f, false)]
    [InlineData(0.04f, 0.04f, false)]
    public void A_part_casts_a_blob_unless_it_is_a_small_detail_that_would_throw_a_dot(float width, float depth, bool casts)
    {
        ShapeRenderer part = null!;
        var scene = Build(s =>
        {
            part = Add(s, Shape.Box, new Vector3(0f, 1.2f, 0f), Color.White);
            part.Size = new Vector3(width, 0.3f, depth);
            part.CastsShadow = true;
        });
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        // A blob is one quad of two triangles, hence 6 vertices. It is checked both in the part's
        // kept entry and in the frame's total, so neither can drop it unnoticed.
        Assert.Equal(casts ? 6 : 0, geometry.KeptFor(part)!.Shadow.Length);
        Assert.Equal(casts ? 6 : 0, geometry.ShadowCount);
    }

    /// <summary>
    /// The view ends 5 units from the origin along z, so the cone at z = -30 is well outside, as is
    /// the box at x = 40. The other two shapes must supply every opaque vertex.
    /// </summary>
    [Fact]
    public void Only_shapes_in_view_are_drawn_and_each_with_the_faces_turned_to_the_camera()
    {
        var scene = Build(s =>
        {
            Add(s, Shape.Box, Vector3.Zero, Color.White);
            Add(s, Shape.Sphere, new Vector3(3f, 0f, 0f), Color.White);
            Add(s, Shape.Box, new Vector3(40f, 0f, 0f), Color.White);
            Add(s, Shape.Cone, new Vector3(0f, 0f, -30f), Color.White);
        });
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        Assert.Equal(2, geometry.VisibleShapes);
        Assert.Equal((FacingDown(Shape.Box) + FacingDown(Shape.Sphere)) * 3, geometry.OpaqueCount);
        var vertices = geometry.Vertices;
        for (var i = 0; i < geometry.OpaqueCount; i += 3)
        {
            // Sent clockwise as seen from above (our view's handedness), so the GPU keeps them too.
            var a = vertices[i].Position;
            // A clockwise triangle seen from above has a normal with negative Y, the opposite sign
            // to the one FacingDown counts in the templates.
            Assert.True(Vector3.Cross(vertices[i + 1].Position - a, vertices[i + 2].Position - a).Y < 0f);
        }
    }

    [Fact]
    public void Faces_keep_the_shape_colour_lit_brighter_on_top_than_below()
    {
        var color = new Color(0.9f, 0.3f, 0.2f);
        ShapeRenderer box = null!;
        var scene = Build(s => box = Add(s, Shape.Box, Vector3.Zero, color));
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        var faces = new List<(float Y, Color Color)>();
        // The kept triangles include the faces turned away from the camera, so the underside can
        // be compared here although it is not drawn.
        var vertices = geometry.KeptFor(box)!.Triangles;
        for (var i = 0; i < vertices.Length; i += 3)
        {
            // The mean height of the corners sorts the faces: both top triangles average the box's
            // upper edge, both bottom ones its lower edge, and side triangles fall in between
            // because they mix the two.
            var y = (vertices[i].Position.Y + vertices[i + 1].Position.Y + vertices[i + 2].Position.Y) / 3f;
            faces.Add((y, Unpack(vertices[i].Rgba)));
        }
        Assert.Equal(12, faces.Count);
        var top = faces.MaxBy(f => f.Y).Color;
        var bottom = faces.MinBy(f => f.Y).Color;
        Assert.True(top.R > bottom.R);
        foreach (var (_, lit) in faces)
        {
            // Light scales every channel alike, so the hue stays the shape's own.
            Assert.Equal(color.G / color.R, lit.G / lit.R, 1);
            Assert.Equal(color.B / color.R, lit.B / lit.R, 1);
        }
    }

    /// <summary>
    /// Builds counts how often a shape's vertices were made. The pairs below read (still, child)
    /// and are cumulative, so each step shows which of the two shapes a change touched.
    /// </summary>
    [Fact]
    public void Still_shapes_are_built_once_and_built_again_when_they_or_their_parent_move_or_change_look()
    {
        ShapeRenderer still = null!, child = null!;
        SceneObject parent = null!;
        var scene = Build(s =>
        {
            still = Add(s, Shape.Box, Vector3.Zero, Color.White);
            parent = new SceneObject("Parent", s);
            var obj = new SceneObject("Child", parent.Transform);
            child = obj.AddComponent(new ShapeRenderer { Shape = Shape.Cylinder, CastsShadow = true });
        });
        var geometry = new SceneGeometry();
        int Builds(ShapeRenderer shape) => geometry.KeptFor(shape)!.Builds;

        geometry.Build(scene, camera);
        geometry.Build(scene, camera);
        Assert.Equal((1, 1), (Builds(still), Builds(child)));
        var before = geometry.KeptFor(child)!.Triangles[0].Position;

        // Only the parent's transform is written; the child must notice through it, and its
        // vertices must shift by the same 2 units.
        parent.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        geometry.Build(scene, camera);
        Assert.Equal((1, 2), (Builds(still), Builds(child)));
        Assert.Equal(before.X + 2f, geometry.KeptFor(child)!.Triangles[0].Position.X, 4);

        still.Color = new Color(0.2f, 0.4f, 0.9f);
        geometry.Build(scene, camera);
        child.Size = new Vector3(1f, 2f, 1f);
        geometry.Build(scene, camera);
        Assert.Equal((2, 3), (Builds(still), Builds(child)));
        Assert.True(Unpack(geometry.KeptFor(still)!.Triangles[0].Rgba).B > 0.3f);

        // Light is baked into the vertex colours, so a new sun makes both shapes' kept vertices
        // out of date although neither shape changed.
        geometry.Lighting.Sun = new Vector3(0.7f);
        geometry.Build(scene, camera);
        Assert.Equal((3, 4), (Builds(still), Builds(child)));
    }

    /// <summary>
    /// A hidden shape keeps its entry, so showing it again costs no rebuild and Builds stays at 1.
    /// A destroyed one must lose its entry, or entries would pile up as scenes change.
    /// </summary>
    [Fact]
    public void Shapes_that_left_the_scene_are_forgotten_and_hidden_ones_kept_for_when_they_show_again()
    {
        ShapeRenderer gone = null!;
        var scene = Build(s =>
        {
            Add(s, Shape.Box, Vector3.Zero, Color.White);
            gone = Add(s, Shape.Sphere, new Vector3(2f, 0f, 0f), Color.White);
        });
        var geometry = new SceneGeometry();
        geometry.Build(scene, camera);
        Assert.Equal(2, geometry.KeptShapes);

        gone.SceneObject.SetActive(false);
        geometry.Build(scene, camera);
        Assert.Equal((2, 1), (geometry.KeptShapes, geometry.VisibleShapes));
        gone.SceneObject.SetActive(true);
        geometry.Build(scene, camera);
        Assert.Equal((2, 1), (geometry.VisibleShapes, geometry.KeptFor(gone)!.Builds));

        SceneObject.Destroy(gone.SceneObject);
        // A runtime step passes between the destroy and the next build, and the entry is expected
        // to be gone after that build.
        runtime.Step(1f / 60f);
        geometry.Build(scene, camera);

        Assert.Equal(1, geometry.KeptShapes);
        Assert.Null(geometry.KeptFor(gone));
        Assert.Equal(FacingDown(Shape.Box) * 3, geometry.OpaqueCount);
    }

    /// <summary>
    /// WalkedShapes counts the shapes tested against the view. It must stay small beside the 204
    /// kept, while movement, a parent's movement, growth, a camera move and a late addition must
    /// each still bring a shape into the picture.
    /// </summary>
    [Fact]
    public void Gathering_tests_only_the_shapes_near_the_view_and_still_sees_every_change_that_brings_one_into_it()
    {
        ShapeRenderer nearby = null!, far = null!, child = null!, grown = null!;
        SceneObject parent = null!;
        var scene = Build(s =>
        {
            nearby = Add(s, Shape.Box, Vector3.Zero, Color.White);
            for (var i = 0; i < 200; i++)
            {
                // The boxes form a grid of 20 columns and 10 rows, 3 apart: i = 45 gives column 5
                // and row 2, so x = 115 and z = 106. The grid spans x 100 to 157 and z 100 to 127,
                // far from the first view.
                Add(s, Shape.Box, new Vector3(100f + 3f * (i % 20), 0f, 100f + 3f * (i / 20)), Color.White);
            }
            far = Add(s, Shape.Sphere, new Vector3(-80f, 0f, 0f), Color.White);
            parent = new SceneObject("Parent", s);
            parent.Transform.LocalPosition = new Vector3(0f, 0f, 90f);
            child = new SceneObject("Child", parent.Transform).AddComponent(new ShapeRenderer { Shape = Shape.Cone });
            grown = Add(s, Shape.Box, new Vector3(30f, 0f, 0f), Color.White);
        });
        var geometry = new SceneGeometry();
        bool Drawn(ShapeRenderer shape) => IsDrawn(geometry, shape);

        geometry.Build(scene, camera);
        Assert.Equal(1, geometry.VisibleShapes);
        Assert.True(geometry.WalkedShapes < 20, $"{geometry.WalkedShapes} shapes tested for one in view");
        // One nearby box, 200 in the grid, the far sphere, the child and the box to be grown make
        // 204; shapes out of view are kept too.
        Assert.Equal(204, geometry.KeptShapes);

        for (var frame = 0; frame <= SceneGeometry.StillAfterFrames + 1; frame++)
        {
            // A shape that moves every frame, then stands, is gathered wherever it goes and wherever it stops.
            far.Transform.LocalPosition = new Vector3(-80f + 80f * frame / (SceneGeometry.StillAfterFrames + 1), 0f, 0f);
            geometry.Build(scene, camera);
        }
        Assert.True(Drawn(far));
        // The sphere now stands for more builds than StillAfterFrames, so it must remain drawn
        // once it no longer counts as moving.
        for (var frame = 0; frame < SceneGeometry.StillAfterFrames + 2; frame++)
        {
            geometry.Build(scene, camera);
        }
        Assert.True(Drawn(far));

        parent.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        geometry.Build(scene, camera);
        Assert.True(Drawn(child), "a shape carried into view by its parent");

        // The centre stays at x = 30, outside the view, but a width of 64 brings the left end to
        // 30 - 32 = -2. Testing centres alone would miss it.
        grown.Size = new Vector3(64f, 1f, 1f);
        geometry.Build(scene, camera);
        Assert.True(Drawn(grown), "a shape grown into view");

        camera.Transform.LocalPosition = new Vector3(127f, 20f, 127f);
        geometry.Build(scene, camera);
        // The expected number comes from testing every shape directly, so the quicker gathering is
        // compared with a plain full walk.
        Assert.Equal(InViewByWalkingAll(scene, geometry.View), geometry.VisibleShapes);
        Assert.True(geometry.WalkedShapes < 60, $"{geometry.WalkedShapes} shapes tested for {geometry.VisibleShapes} in view");
        Assert.False(Drawn(nearby));

        SceneObject.Destroy(grown.SceneObject);
        var added = Add(scene, Shape.Sphere, new Vector3(126f, 0f, 126f), Color.White);
        runtime.Step(1f / 60f);
        geometry.Build(scene, camera);
        Assert.True(Drawn(added), "a shape added to the scene");
        Assert.Null(geometry.KeptFor(grown));
    }

    /// <summary>True when the shape's triangles are among those sent to the GPU.</summary>
    private static bool IsDrawn(SceneGeometry geometry, ShapeRenderer shape)
    {
        var own = geometry.KeptFor(shape)!.Facing(geometry.View.Forward);
        var drawn = geometry.Vertices;
        // An empty run would match at the first position, so a shape with no facing triangles has
        // to be ruled out first.
        if (own.IsEmpty)
        {
            return false;
        }
        // Looks for the shape's facing triangles as one unbroken run, stepping by whole triangles.
        // Position and colour must both match exactly, so a shape drawn in altered colours is not
        // found.
        for (var i = 0; i + own.Length <= drawn.Length; i += 3)
        {
            var same = true;
            for (var k = 0; k < own.Length && same; k++)
            {
                same = drawn[i + k].Position == own[k].Position && drawn[i + k].Rgba == own[k].Rgba;
            }
            if (same)
            {
                return true;
            }
        }
        return false;
    }

    private static int InViewByWalkingAll(Scene scene, ViewProjection view) =>
        scene.FindObjectsOfType<ShapeRenderer>().Count(shape =>
        {
            var (center, radius) = shape.WorldBounds();
            return view.Sees(center, radius);
        });

    /// <summary>
    /// Blending needs the farther surface drawn first. The red sphere at y = -3 is 23 from the
    /// camera and the blue one at 3 is 17, but blue is added first, so scene order would give the
    /// wrong result.
    /// </summary>
    [Fact]
    public void Translucent_shapes_follow_the_opaque_ones_farthest_first()
    {
        var scene = Build(s =>
        {
            Add(s, Shape.Sphere, new Vector3(0f, 3f, 0f), new Color(0f, 0f, 1f, 0.5f));
            Add(s, Shape.Sphere, new Vector3(1f, -3f, 0f), new Color(1f, 0f, 0f, 0.5f));
            Add(s, Shape.Box, Vector3.Zero, Color.White);
        });
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        Assert.Equal(FacingDown(Shape.Box) * 3, geometry.OpaqueCount);
        var first = Unpack(geometry.Vertices[geometry.TranslucentStart].Rgba);
        var last = Unpack(geometry.Vertices[geometry.TranslucentStart + geometry.TranslucentCount - 1].Rgba);
        Assert.True(first.R > 0.3f && first.B < 0.1f, "the lower, farther sphere comes first");
        Assert.True(last.B > 0.3f && last.R < 0.1f);
    }

    /// <summary>
    /// The boxes are added at distances 23, 17 and 20, so neither scene order nor its reverse is
    /// the expected blue, green, red.
    /// </summary>
    [Fact]
    public void Opaque_shapes_come_nearest_first_whatever_their_order_in_the_scene()
    {
        var scene = Build(s =>
        {
            Add(s, Shape.Box, new Vector3(0f, -3f, 0f), new Color(1f, 0f, 0f));
            Add(s, Shape.Box, new Vector3(2f, 3f, 0f), new Color(0f, 0f, 1f));
            Add(s, Shape.Box, new Vector3(-2f, 0f, 0f), new Color(0f, 1f, 0f));
        });
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        // Equal boxes facing the same way send equally many vertices, so a third of the range is
        // one box, and each box's first vertex tells its colour.
        var perBox = geometry.OpaqueCount / 3;
        var order = Enumerable.Range(0, 3).Select(i => Unpack(geometry.Vertices[i * perBox].Rgba)).ToList();
        Assert.True(order[0].B > 0.3f, "the highest box, nearest the camera above, comes first");
        Assert.True(order[1].G > 0.3f);
        Assert.True(order[2].R > 0.3f, "the lowest box comes last");
    }

    /// <summary>
    /// Both shapes ask for a shadow. The tile's top is at -0.1 + 0.1 = 0, level with the ground, so
    /// only the standing box may add a quad.
    /// </summary>
    [Fact]
    public void A_standing_shape_casts_one_soft_shadow_quad_and_a_flat_one_none()
    {
        var scene = Build(s =>
        {
            Add(s, Shape.Box, new Vector3(0f, 0.5f, 0f), Color.White).CastsShadow = true;
            var tile = Add(s, Shape.Box, new Vector3(2f, -0.1f, 0f), Color.White);
            tile.Size = new Vector3(2f, 0.2f, 2f);
            tile.CastsShadow = true;
        });
        var geometry = new SceneGeometry();

        geometry.Build(scene, camera);

        Assert.Equal(6, geometry.ShadowCount);
        var shadow = geometry.Vertices.Slice(geometry.ShadowStart, geometry.ShadowCount);
        foreach (var corner in shadow)
        {
            // The quad lies 0.02 above the tile's top at 0, so the two surfaces do not share a
            // plane.
            Assert.Equal(0.02f, corner.Position.Y, 3);
        }
    }

    [Theory]
    [InlineData(1000, 1280, 720)]
    [InlineData(5000, 1280, 720)]
    [InlineData(20000, 1920, 1080)]
    [InlineData(3000, 720, 1280)]
    public void TheRenderBenchmarkKeepsEveryShapeInView(int count, int width, int height)
    {
        // The size is set before loading, so the scene is built and projected for that window,
        // including the portrait case.
        runtime.SetScreenSize(width, height);
        var scene = runtime.LoadScene(Colonia.Desktop.Benchmarks.BenchScene.Name, s => Colonia.Desktop.Benchmarks.BenchScene.Build(s, count));
        var geometry = new SceneGeometry();
        geometry.Build(scene, runtime.MainCamera!);
        Assert.Equal(count, geometry.VisibleShapes);
        // Walked and visible counts both equal the requested count, so the benchmark's load is
        // known: no shape is skipped or left outside the view.
        Assert.Equal(count, geometry.WalkedShapes);
        foreach (var shape in scene.FindObjectsOfType<ShapeRenderer>())
        {
            var onScreen = runtime.MainCamera!.WorldToScreenPoint(shape.Transform.Position);
            Assert.InRange(onScreen.X, 0f, width);
            Assert.InRange(onScreen.Y, 0f, height);
        }
    }
}
