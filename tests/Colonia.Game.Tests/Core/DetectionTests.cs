/*
 * Checks the lookups in Utilities that turn a position, a screen point or a collider into a game
 * object or a visibility answer. Each test builds a small scene inside the LoadScene callback,
 * placing near misses beside the object that should be found, so that a wrong tag, layer or
 * distance is caught. Callback locals are captured because the assertions need the very instances
 * created there. The camera tests rely on AddCamera's fixed view, from which the expected
 * positions are worked out.
 */
using System.Numerics;
using Colonia.Game.Core;
using Colonia.Game.Interactables;
using Colonia.Game.World;
using Colonia.Platform.Physics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class DetectionTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    // A camera at z = -10 looking along +z: world x and y map straight onto the viewport.
    private static Camera AddCamera(Scene scene)
    {
        var rig = new SceneObject("Camera", scene);
        rig.Transform.Position = new Vector3(0f, 0f, -10f);
        return rig.AddComponent(new Camera { OrthographicSize = 5f });
    }

    /// <summary>
    /// The box is 4 wide, 1 high and 4 deep around the position, so the tile reaches 2 units out on
    /// x and z, and its top is half a unit up. Tag and layer can be overridden to make a tile that
    /// is wrong in just one respect.
    /// </summary>
    private static SceneObject AddTile(Transform container, string name, Vector3 position, string tag = Tags.Ground, int layer = Layers.Ground)
    {
        var tile = new SceneObject(name, container) { Tag = tag, Layer = layer };
        tile.Transform.Position = position;
        tile.AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 4f) });
        tile.AddComponent<Ground>();
        return tile;
    }

    [Fact]
    public void DownwardDetection_FindsTheTileBelow_AndItsSectionTwoLevelsUp()
    {
        Section section = null!;
        SceneObject near = null!;
        game.Runtime.LoadScene("Map-01", scene =>
        {
            // Keeps the order section, container, tile; DetectSection climbs two levels from the
            // tile it finds, so the container cannot be left out.
            var root = new SceneObject("Section-01", scene) { Tag = Tags.Section };
            section = root.AddComponent<Section>();
            var container = new SceneObject("Grounds", root.Transform);
            near = AddTile(container.Transform, "Ground-1", new Vector3(0f, 0f, 0f));
            // This box starts at y 10.1, and a search from y 0 at the same x must not pick it up.
            AddTile(container.Transform, "Ground-High", new Vector3(20f, 10.6f, 0f));
            AddTile(container.Transform, "Ground-Untagged", new Vector3(40f, 0f, 0f), tag: "Untagged");
            AddTile(container.Transform, "Ground-OtherLayer", new Vector3(60f, 0f, 0f), layer: 0);
        });
        var probe = new SceneObject("Probe");
        // Lies exactly on the top face of the first tile, which is at y 0.5, and inside its edges
        // at x and z 2.
        probe.Transform.Position = new Vector3(1f, 0.5f, 1f);

        Assert.Same(near.GetComponent<Ground>(), Utilities.DetectGround(new Vector3(1f, 0.5f, 1f)));
        Assert.Same(near.GetComponent<Ground>(), Utilities.DetectGround(probe.Transform));
        Assert.Same(section, Utilities.DetectSection(probe.Transform));
        Assert.Null(Utilities.DetectGround(new Vector3(20f, 0f, 0f)));
        Assert.Null(Utilities.DetectGround(new Vector3(40f, 0f, 0f)));
        Assert.Null(Utilities.DetectGround(new Vector3(60f, 0f, 0f)));
        Assert.Null(Utilities.DetectGround(new Vector3(100f, 0f, 0f)));
    }

    [Fact]
    public void DetectObject_TakesTheNearestHitOnTheNamedLayer_AndChecksItsTag()
    {
        Collider mark = null!;
        game.Runtime.LoadScene("Map-01", scene =>
        {
            var pathMark = new SceneObject("Mark", scene) { Tag = Tags.PathFinder, Layer = Layers.PathFinder };
            // A trigger, to show that marks without solid collision are still found.
            mark = pathMark.AddComponent(new BoxCollider { IsTrigger = true });
            // The lid shares the layer but has no PathFinder tag, and it lies above Mark-2. It is
            // hit first and fails the tag check, and the search must then give null instead of
            // going on to the mark below.
            var above = new SceneObject("Lid", scene) { Layer = Layers.PathFinder };
            above.Transform.Position = new Vector3(5f, 2f, 0f);
            above.AddComponent(new BoxCollider());
            var markBelow = new SceneObject("Mark-2", scene) { Tag = Tags.PathFinder, Layer = Layers.PathFinder };
            markBelow.Transform.Position = new Vector3(5f, 0f, 0f);
            markBelow.AddComponent(new BoxCollider());
        });

        Assert.Same(mark, Utilities.DetectObject(Vector3.Zero, "PathFinder", Tags.PathFinder));
        Assert.Null(Utilities.DetectObject(new Vector3(5f, 0f, 0f), "PathFinder", Tags.PathFinder));
        Assert.Null(Utilities.DetectObject(Vector3.Zero, "Ground", Tags.PathFinder));
        // An unknown layer name must give null, not an exception.
        Assert.Null(Utilities.DetectObject(Vector3.Zero, "NoSuchLayer", Tags.PathFinder));
    }

    [Fact]
    public void DetectUpgradable_FindsATappedIncomeBuilding_ButNothingWhileAPopUpIsOpen()
    {
        Interactable house = null!;
        game.Runtime.LoadScene("Map-01", scene =>
        {
            AddCamera(scene);
            var building = new SceneObject("StaticResource-1-House", scene) { Tag = Tags.StaticResource, Layer = Layers.Resource };
            building.Transform.Position = new Vector3(0f, 0f, 5f);
            building.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
            house = building.AddComponent<Interactable>();
            var store = new SceneObject("Store-1-StoneStore", scene) { Tag = Tags.Store, Layer = Layers.Store };
            // At x 4 the store is well inside the view, so a null result comes from what it is,
            // not from a missed hit.
            store.Transform.Position = new Vector3(4f, 0f, 5f);
            store.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f) });
            store.AddComponent<Interactable>();
        });
        // The middle of a 1280 × 720 screen, where the camera's axis passes through the house.
        var centre = new Vector2(640f, 360f);
        var storePoint = Camera.Main!.WorldToScreenPoint(new Vector3(4f, 0f, 5f));

        // The pointer is moved to the queried point before each lookup, so the input state and the
        // argument agree.
        game.Runtime.Input.MovePointer(centre);
        Assert.Same(house, Utilities.DetectUpgradable(centre));
        game.Runtime.Input.MovePointer(storePoint);
        Assert.Null(Utilities.DetectUpgradable(storePoint));
        game.Runtime.Input.MovePointer(new Vector2(10f, 10f));
        Assert.Null(Utilities.DetectUpgradable(new Vector2(10f, 10f)));

        game.Runtime.Input.MovePointer(centre);
        // The same point that just found the house must now give nothing. The flag is static and
        // outlives the scene, so it is set back at the end.
        Gamification.blockRayCast = true;
        Assert.Null(Utilities.DetectUpgradable(centre));
        Gamification.blockRayCast = false;
    }

    /// <summary>
    /// The box is 2 high, so its top corners are 1 above the object. At y -5.5 they are at -4.5,
    /// inside the view; at -6.5 they are at -5.5, outside. At y 4.5 they are at 5.5, so the answer
    /// is false although the lower half is in view. Sideways, x 9.5 puts a corner at 8.5, inside
    /// 8.9, and x 11 puts the nearest at 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(9.5f, 0f, 0f, true)]
    [InlineData(11f, 0f, 0f, false)]
    [InlineData(0f, -5.5f, 0f, true)]
    [InlineData(0f, -6.5f, 0f, false)]
    [InlineData(0f, 4.5f, 0f, false)]
    // The corners lie at ±(centre + size / 2) around the object, not at centre ± size / 2: x = 11.5 ± 3 and −1 ± 11.
    [InlineData(11.5f, 0f, 2f, true)]
    [InlineData(-1f, 0f, 10f, false)]
    public void IsVisibleOnCamera_NeedsOneTopCornerInTheViewport(float x, float y, float centreX, bool visible)
    {
        BoxCollider box = null!;
        game.Runtime.LoadScene("Map-01", scene =>
        {
            AddCamera(scene);
            var chest = new SceneObject("TreasureChest", scene);
            chest.Transform.Position = new Vector3(x, y, 0f);
            // Scale and rotation are not applied: the corners come from the box's own centre and size only.
            chest.Transform.LocalScale = new Vector3(10f, 10f, 10f);
            chest.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            box = chest.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 2f), Center = new Vector3(centreX, 0f, 0f) });
        });
        // The viewport is 5 high either side of the centre and 5 × 16/9 ≈ 8.9 wide.
        Assert.Equal(visible, Utilities.IsVisibleOnCamera(box));
    }

    [Fact]
    public void IsVisibleOnCamera_IsFalseWithoutACameraOrABox()
    {
        BoxCollider box = null!;
        // The scene has no camera, so the box is valid and only the missing camera can make the
        // answer false.
        game.Runtime.LoadScene("Map-01", scene => box = new SceneObject("Chest", scene).AddComponent(new BoxCollider()));
        Assert.Null(Camera.Main);
        Assert.False(Utilities.IsVisibleOnCamera(box));
        Assert.False(Utilities.IsVisibleOnCamera(null));
    }
}
