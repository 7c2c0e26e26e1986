/*
 * Lays out a grid of shapes around the origin and sets up an orthographic camera that takes in the
 * whole of it. Grid, view size and camera distance derive from the count, so more shapes widen the
 * view instead of falling outside it. Kind, turn and colour follow from the index, so the same
 * count gives the same shapes in each run.
 */
using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Benchmarks;

/// <summary>A field of shapes of every kind, all inside the camera's view however many there are.</summary>
public static class BenchScene
{
    public const string Name = "BenchRender";

    private const float Pitch = 50f;
    private const float ColumnSpacing = 1.05f;
    private const float RowSpacing = 1.3f;
    private const float Margin = 1f;

    public static void Build(Scene scene, int count)
    {
        var shapes = Enum.GetValues<Shape>();
        // The count must be at least 1, or the row division is by zero. 1,000 shapes give
        // ceil(sqrt(1800)) = 43 columns and 24 rows, the last one only partly filled.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.8f));
        var rows = (count + columns - 1) / columns;
        // The view is as tall as the tilted rows and as wide as the columns need, whichever asks more.
        var aspect = scene.Runtime.ScreenWidth / (float)Math.Max(1, scene.Runtime.ScreenHeight);
        var pitch = Pitch * MathF.PI / 180f;
        // Seen at 50 degrees, the depth of the field shrinks by sin 50, about 0.77: 24 rows need
        // (15.6 + 1) * 0.77 + 1, about 13.7.
        var halfHeight = (rows * RowSpacing / 2f + Margin) * MathF.Sin(pitch) + Margin;
        var halfWidth = columns * ColumnSpacing / 2f + Margin;
        var camera = new SceneObject("Main Camera", scene);
        camera.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(Pitch, 0f, 0f));
        // Distance does not change sizes in an orthographic view; backing off further with more
        // rows keeps the nearest ones in front of the camera.
        camera.Transform.LocalPosition = -camera.Transform.Forward * (40f + rows * RowSpacing);
        camera.AddComponent(new Camera { OrthographicSize = MathF.Max(halfHeight, halfWidth / aspect) });
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var obj = new SceneObject($"Shape {i}", scene);
            obj.Transform.LocalPosition = new Vector3((column - columns / 2f) * ColumnSpacing, 0.4f, (row - rows / 2f) * RowSpacing);
            obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.37f);
            var hue = i * 0.618f % 1f;
            obj.AddComponent(new ShapeRenderer
            {
                Shape = shapes[i % shapes.Length],
                Size = new Vector3(0.8f),
                Color = new Color(0.5f + 0.5f * MathF.Sin(hue * 6.28f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 2.1f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 4.2f)),
            });
        }
    }
}
