using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>Draws a runtime's scene through its main camera: lit shapes, blob shadows, translucent shapes, then labels.</summary>
public sealed class SceneRenderer(GameFont font) : IDisposable
{
    private readonly GpuTriangleBuffer buffer = new();

    public SceneGeometry Geometry { get; } = new();

    public bool IsReady => buffer.IsReady;

    public void Draw(GameRuntime runtime)
    {
        var camera = runtime.MainCamera;
        if (camera is null)
        {
            return;
        }
        Geometry.Build(runtime.ActiveScene, camera);
        buffer.Upload(Geometry.Vertices);
        var view = Geometry.View;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        buffer.Begin(view.WorldToClip);
        buffer.Draw(0, Geometry.OpaqueCount);
        buffer.End();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        buffer.Begin(view.WorldToClip, soft: true);
        buffer.Draw(Geometry.ShadowStart, Geometry.ShadowCount);
        buffer.End();
        Rlgl.EnableBackfaceCulling();
        buffer.Begin(view.WorldToClip);
        buffer.Draw(Geometry.TranslucentStart, Geometry.TranslucentCount);
        buffer.End();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();

        DrawLabels(camera);
    }

    private void DrawLabels(Camera camera)
    {
        var pixelsPerUnit = Raylib.GetScreenHeight() / (2f * camera.HalfHeight);
        var labels = Geometry.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var size = label.Size * pixelsPerUnit;
            if (size < 4f)
            {
                continue;
            }
            var anchor = camera.WorldToScreenPoint(label.Transform.Position);
            var extent = font.Measure(label.Text, size);
            font.DrawOutlined(label.Text, anchor - extent * 0.5f, size, label.Color.ToRaylib(), label.OutlineColor.ToRaylib());
        }
    }

    public void Dispose() => buffer.Dispose();
}
