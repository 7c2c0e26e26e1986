/*
 * Builds a fixed island out of primitive shapes for the one scene name that Contains accepts.
 * Build makes a single pass: the camera, then sea, sand and grass, then the solid props, then the
 * translucent pieces and labels, and the HUD last. Root places an object at scene level, AddShape
 * gives such an object a shape, and Part hangs a shape under a parent at an offset local to it.
 * Heights are reckoned from y = 0, the top of the grass tiles. The coin keeps moving afterwards
 * through its Spinner.
 */
using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Showcase;

/// <summary>
/// A small island that uses every kind of drawing the host offers: each shape, translucency, shadows, labels, the UI.
/// Shown until the game's own scenes exist, and used by the host's tests.
/// </summary>
public sealed class ShowcaseScene : ISceneCatalog
{
    public const string Name = "Showcase";
    public const string CrateName = "Crate";
    public static readonly Color CrateColor = new(0.93f, 0.33f, 0.27f);
    /// <summary>
    /// The centre of the crate, not its foot: y = 0.7 is half the height of 1.4 in CrateSize, which
    /// rests it on y = 0. Change the two together.
    /// </summary>
    public static readonly Vector3 CratePosition = new(-3.5f, 0.7f, -1.5f);
    public static readonly Vector3 CrateSize = new(1.6f, 1.4f, 1.6f);
    /// <summary>
    /// The foot of the table at ground level, because BuildTable stacks its parts upwards from
    /// here.
    /// </summary>
    public static readonly Vector3 TablePosition = new(3f, 0f, 0f);

    private static readonly Color Grass = new(0.47f, 0.78f, 0.33f);
    private static readonly Color Sand = new(0.95f, 0.85f, 0.6f);
    private static readonly Color Sea = new(0.2f, 0.75f, 0.8f);
    private static readonly Color Marble = new(0.96f, 0.95f, 0.9f);
    private static readonly Color Terracotta = new(0.86f, 0.42f, 0.25f);
    private static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    private static readonly Color Leaves = new(0.25f, 0.62f, 0.3f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    public bool Contains(string name) => name == Name;

    /// <summary>
    /// Adds objects and clears nothing, so a second call on the same scene would lay a second
    /// island over the first.
    /// </summary>
    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera", scene) { Tag = "MainCamera" };
        camera.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(38f, 40f, 0f));
        // Backing off against the view direction keeps the world origin in the middle of the
        // picture. Forward follows from the rotation, so the rotation has to be set first.
        camera.Transform.LocalPosition = -camera.Transform.Forward * 40f;
        camera.AddComponent(new Camera { OrthographicSize = 6.5f });

        var sea = AddShape(scene, "Sea", Shape.Plane, new Vector3(0f, -0.45f, 0f), new Vector3(22f, 1f, 22f), Sea);
        sea.CastsShadow = false;
        // The sand's top lies at -0.35 + 0.25 = -0.1, between the sea at -0.45 and the grass at 0,
        // so no two surfaces coincide.
        AddShape(scene, "Beach", Shape.Box, new Vector3(0f, -0.35f, 0f), new Vector3(15f, 0.5f, 11f), Sand);
        BuildTiles(scene);

        AddShape(scene, CrateName, Shape.Box, CratePosition, CrateSize, CrateColor);
        BuildHouse(scene, new Vector3(1.5f, 0f, 1.5f));
        BuildTree(scene, new Vector3(-4.5f, 0f, 3f), 1.1f);
        BuildTree(scene, new Vector3(5f, 0f, 3.2f), 0.8f);
        BuildTree(scene, new Vector3(-1.5f, 0f, 3.8f), 0.9f);
        BuildWorker(scene, new Vector3(-1f, 0f, -1f));
        BuildTable(scene, TablePosition);
        BuildCoin(scene, new Vector3(4.2f, 1.2f, -2.3f));
        AddShape(scene, "Bush", Shape.Sphere, new Vector3(-5.6f, 0.45f, -3.6f), new Vector3(0.9f), new Color(0.36f, 0.7f, 0.32f));
        AddShape(scene, "Glass Ball", Shape.Sphere, new Vector3(0.8f, 0.6f, -3.2f), new Vector3(1.2f), new Color(0.6f, 0.85f, 1f, 0.5f));

        // The top is at -0.15 + 0.2 = 0.05. From x = 5.5 to 5.98 this tile overlaps the last grass
        // column, and the extra height keeps the two tops apart there.
        var locked = AddShape(scene, "Locked Tile", Shape.Box, new Vector3(6.5f, -0.15f, -1f), new Vector3(2f, 0.4f, 2f), new Color(1f, 1f, 0.9f, 0.45f));
        locked.CastsShadow = false;
        Label(scene, "Price", new Vector3(6.5f, 0.5f, -1f), "120", 0.8f, Color.White);
        Label(scene, "House Level", new Vector3(1.5f, 3.6f, 1.5f), "等级 3", 0.7f, new Color(1f, 0.95f, 0.6f));
        ShowcaseHud.Build(scene);
    }

    private static void BuildTiles(Scene scene)
    {
        // Six columns by five rows, two units apart: centres run from -5 to 5 in x and from -4 to
        // 4 in z, even about the origin.
        for (var x = -3; x <= 2; x++)
        {
            for (var z = -2; z <= 2; z++)
            {
                // A slight, fixed shade per tile keeps the grass from looking like one slab.
                var shade = 0.94f + 0.06f * (((x * 7 + z * 13) & 3) / 3f);
                // The mask yields 0 to 3 for negative sums too, so shade stays within 0.94 to 1.
                // Tile -3,-2 gives -21 - 26 = -47, masked to 1, and a shade of 0.96.
                var color = new Color(Grass.R * shade, Grass.G * shade, Grass.B * shade);
                // A width of 1.96 on a spacing of 2 leaves a seam of 0.04 between neighbours.
                var tile = AddShape(scene, $"Tile {x},{z}", Shape.Box, new Vector3(x * 2f + 1f, -0.25f, z * 2f), new Vector3(1.96f, 0.5f, 1.96f), color);
                tile.CastsShadow = false;
            }
        }
    }

    private static void BuildHouse(Scene scene, Vector3 at)
    {
        var house = Root(scene, "House", at);
        Part(house, "Walls", Shape.Box, new Vector3(0f, 0.9f, 0f), new Vector3(2.4f, 1.8f, 2f), Marble);
        // The roof starts where the walls end, at 2.25 - 0.45 = 1.8. Each half is 1.16 deep and
        // sits 0.58 off the middle, so the halves meet at z = 0 and overhang the walls by 0.16.
        var front = Part(house, "Roof Front", Shape.Wedge, new Vector3(0f, 2.25f, -0.58f), new Vector3(2.7f, 0.9f, 1.16f), Terracotta);
        front.CastsShadow = false;
        var back = Part(house, "Roof Back", Shape.Wedge, new Vector3(0f, 2.25f, 0.58f), new Vector3(2.7f, 0.9f, 1.16f), Terracotta);
        // Half a turn makes the same wedge slope the other way.
        back.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        back.CastsShadow = false;
        // The wall's face is at z = -1 and the door's at -1.035; level faces would flicker.
        Part(house, "Door", Shape.Box, new Vector3(0f, 0.5f, -1.01f), new Vector3(0.6f, 1f, 0.05f), Wood).CastsShadow = false;
        for (var i = 0; i < 3; i++)
        {
            // The middle column reaches x = -1.4 + 0.175 = -1.225, just clear of the wall at -1.2.
            Part(house, $"Column {i}", Shape.Cylinder, new Vector3(-1.6f + i * 0.2f, 0.9f, -1.4f + i * 1.4f), new Vector3(0.35f, 1.8f, 0.35f), Marble);
        }
    }

    private static void BuildTree(Scene scene, Vector3 at, float scale)
    {
        var tree = Root(scene, "Tree", at);
        // Scaling the root scales offsets and sizes together, so the trunk stays on the ground at
        // any scale.
        tree.Transform.LocalScale = new Vector3(scale);
        Part(tree, "Trunk", Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.8f, 0.3f), Wood).CastsShadow = false;
        Part(tree, "Crown", Shape.Cone, new Vector3(0f, 1.6f, 0f), new Vector3(1.4f, 1.8f, 1.4f), Leaves);
    }

    private static void BuildWorker(Scene scene, Vector3 at)
    {
        var worker = Root(scene, "Worker", at);
        Part(worker, "Body", Shape.Capsule, new Vector3(0f, 0.55f, 0f), new Vector3(0.6f, 1.1f, 0.5f), new Color(0.3f, 0.5f, 0.9f));
        Part(worker, "Head", Shape.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(0.5f), new Color(1f, 0.8f, 0.62f)).CastsShadow = false;
        Part(worker, "Helmet", Shape.Cone, new Vector3(0f, 1.62f, 0f), new Vector3(0.5f, 0.35f, 0.5f), Gold).CastsShadow = false;
        var label = new SceneObject("Name", worker.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        label.AddComponent(new TextLabel { Text = "Worker", Size = 0.45f, Color = Color.White });
    }

    /// <summary>A top on one leg: the top's shadow falls over the leg's, which the eye sees under the top.</summary>
    private static void BuildTable(Scene scene, Vector3 at)
    {
        var table = Root(scene, "Table", at);
        Part(table, "Leg", Shape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(0.15f, 0.8f, 0.15f), Wood);
        Part(table, "Top", Shape.Box, new Vector3(0f, 0.95f, 0f), new Vector3(1f, 0.3f, 1f), Wood);
    }

    private static void BuildCoin(Scene scene, Vector3 at)
    {
        var spinner = Root(scene, "Coin", at);
        spinner.AddComponent(new Spinner());
        var coin = Part(spinner, "Face", Shape.Cylinder, Vector3.Zero, new Vector3(1f, 0.18f, 1f), Gold);
        // The tilt that stands the disc on its edge belongs to this child, because Spinner
        // overwrites the rotation of its own object on each update.
        coin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    }

    private static SceneObject Root(Scene scene, string name, Vector3 at)
    {
        var obj = new SceneObject(name, scene);
        obj.Transform.LocalPosition = at;
        return obj;
    }

    private static ShapeRenderer AddShape(Scene scene, string name, Shape shape, Vector3 at, Vector3 size, Color color)
    {
        var obj = Root(scene, name, at);
        return obj.AddComponent(new ShapeRenderer { Shape = shape, Size = size, Color = color });
    }

    /// <summary>
    /// Returns the renderer, through which callers switch off the shadow or reach the new object's
    /// transform.
    /// </summary>
    private static ShapeRenderer Part(SceneObject parent, string name, Shape shape, Vector3 at, Vector3 size, Color color)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new ShapeRenderer { Shape = shape, Size = size, Color = color });
    }

    private static void Label(Scene scene, string name, Vector3 at, string text, float size, Color color)
    {
        var obj = Root(scene, name, at);
        obj.AddComponent(new TextLabel { Text = text, Size = size, Color = color });
    }
}
