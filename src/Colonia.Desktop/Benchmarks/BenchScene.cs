using System.Numerics;
using Colonia.Platform.Rendering;
using Colonia.Platform.Scenes;

namespace Colonia.Desktop.Benchmarks;

/// <summary>A field of shapes of every kind, all inside the camera's view.</summary>
public static class BenchScene
{
    public const string Name = "BenchRender";

    public static void Build(Scene scene, int count)
    {
        var camera = new SceneObject("Main Camera", scene);
        camera.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(50f, 0f, 0f));
        camera.Transform.LocalPosition = -camera.Transform.Forward * 40f;
        camera.AddComponent(new Camera { OrthographicSize = 13f });
        var shapes = Enum.GetValues<Shape>();
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.8f));
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var obj = new SceneObject($"Shape {i}", scene);
            obj.Transform.LocalPosition = new Vector3((column - columns / 2f) * 1.05f, 0.4f, (row - rows / 2f) * 1.3f);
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
