using System.Numerics;
using Colonia.Game.Core;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;
using Colonia.Platform.UI;

namespace Colonia.Game.UI;

/// <summary>
/// The picture of the island on the minimap panel: one square per ground tile, open and locked told apart
/// each time the panel opens. The picture is turned as the camera sees the island, what lies ahead of the
/// camera at the top. The world origin lies at the centre of <see cref="area"/>, so that the player's mark,
/// placed by the display, is the character's <see cref="Turned"/> position times the picture's scale.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public RectTransform? area;
    public RectTransform? tileContainer;
    public RectTransform? frame;
    public Transform? map;
    public float tileSize = 6f;
    public string tileBodyName = "Body";
    public Color openColor = Color.FromHex("#6CC04A");
    public Color lockedColor = new(1f, 1f, 1f, 0.3f);

    private readonly List<(SceneObject Ground, Image Square)> squares = [];

    public int TileCount => squares.Count;

    /// <summary>The camera's turn about the vertical, in degrees, which the picture follows.</summary>
    public float Turn { get; private set; }

    /// <summary>A world position seen from above as the camera faces: x to the camera's right, y ahead of it.</summary>
    public Vector2 Turned(Vector3 world)
    {
        var angle = Turn * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(world.X * cos - world.Z * sin, world.X * sin + world.Z * cos);
    }

    /// <summary>Lays the picture out from the scene's ground tiles and sets the map's extent; nothing changes on a map without tiles.</summary>
    public void Draw()
    {
        if (area is null || tileContainer is null || frame is null || map is null || SceneObject.Scene is not { } scene)
        {
            return;
        }
        var grounds = scene.FindObjectsWithTag(Tags.Ground).FindAll(g => g.FindChild(tileBodyName) is not null);
        if (grounds.Count == 0)
        {
            return;
        }
        Turn = CameraTurn();
        // A turned square reaches further along the axes than half its side.
        var reach = Turned(new Vector3(tileSize * 0.5f, 0f, tileSize * 0.5f));
        var corner = Turned(new Vector3(tileSize * 0.5f, 0f, -tileSize * 0.5f));
        var half = Vector2.Max(Vector2.Abs(reach), Vector2.Abs(corner));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var ground in grounds)
        {
            var p = Turned(ground.Transform.Position);
            min = Vector2.Min(min, p - half);
            max = Vector2.Max(max, p + half);
        }
        var extent = max - min;
        var scale = MathF.Min(frame.Width / extent.X, frame.Height / extent.Y);
        map.LocalScale = new Vector3(extent.X, 1f, extent.Y);
        area.Size = extent * scale;
        // The picture is centred in its frame; the origin, which the mark counts from, moves with it.
        area.AnchoredPosition = -(min + max) * 0.5f * scale;

        foreach (var (_, square) in squares)
        {
            SceneObject.Destroy(square.SceneObject);
        }
        squares.Clear();
        var side = MathF.Max(1f, tileSize * scale - 2f);
        foreach (var ground in grounds)
        {
            var rect = RectTransform.Create("Tile-" + ground.Name, tileContainer.Transform);
            rect.Size = new Vector2(side);
            rect.AnchoredPosition = Turned(ground.Transform.Position) * scale;
            rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, Turn);
            var image = rect.SceneObject.AddComponent<Image>();
            image.CornerRadius = side * 0.15f;
            image.RaycastTarget = false;
            squares.Add((ground, image));
        }
        Recolour();
    }

    protected override void OnEnable() => Recolour();

    private static float CameraTurn()
    {
        if (Camera.Main is not { } camera)
        {
            return 0f;
        }
        var forward = camera.Transform.Forward;
        return forward.X * forward.X + forward.Z * forward.Z < 1e-6f ? 0f : MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private void Recolour()
    {
        foreach (var (ground, square) in squares)
        {
            var open = !ground.IsDestroyed && ground.FindChild(tileBodyName) is { ActiveInHierarchy: true };
            square.Color = open ? openColor : lockedColor;
        }
    }
}
