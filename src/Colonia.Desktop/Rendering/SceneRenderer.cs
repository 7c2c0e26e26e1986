/*
 * Turns the active scene into pixels, one frame per call to Draw. Geometry gathers the shapes into
 * one vertex list and records where the opaque, shadow and translucent ranges start. That list is
 * uploaded once, and each pass then draws its own range under a different depth, blend and culling
 * state. Icons and labels follow as flat 2D draws, so they cover the scene whatever their depth.
 * The render state is global to raylib, so the order of the passes and the reset after them both
 * matter.
 */
using System.Numerics;
using Colonia.Game.Content.Icons;
using Colonia.Platform.Rendering;
using Colonia.Platform.Runtime;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>Draws a runtime's scene through its main camera: lit shapes, blob shadows, translucent shapes, then labels.</summary>
public sealed class SceneRenderer(GameFont font) : IDisposable
{
    private readonly GpuTriangleBuffer buffer = new();
    private readonly IconCanvas iconCanvas = new();

    /// <summary>
    /// Filled again by each Draw that finds a camera; without one it keeps what the last build
    /// left.
    /// </summary>
    public SceneGeometry Geometry { get; } = new();

    public bool IsReady => buffer.IsReady;

    /// <summary>Draws the scene; with a <paramref name="profile"/>, times gathering, the 3D passes and the labels apart.</summary>
    public void Draw(GameRuntime runtime, FrameProfile? profile = null)
    {
        var camera = runtime.MainCamera;
        if (camera is null)
        {
            // All three phases are ended here too, because this return skips the calls below that
            // would end them.
            profile?.End(FramePhase.Gather, drawn: false);
            profile?.End(FramePhase.Scene, drawn: true);
            profile?.End(FramePhase.Labels, drawn: true);
            return;
        }
        Geometry.Build(runtime.ActiveScene, camera);
        profile?.End(FramePhase.Gather, drawn: false);
        buffer.Upload(Geometry.Vertices);
        var view = Geometry.View;

        // Raylib queues its 2D draws, so whatever is waiting is flushed before the state changes;
        // otherwise it would be drawn later under the 3D settings.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        buffer.Begin(view.WorldToClip);
        buffer.Draw(0, Geometry.OpaqueCount);
        buffer.End();
        // Shadows and translucent shapes are tested against the opaque depth but write none, so
        // they are hidden behind solid shapes without hiding one another.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        buffer.DrawShadows(view.WorldToClip, Geometry.ShadowStart, Geometry.ShadowCount);
        Rlgl.EnableBackfaceCulling();
        buffer.Begin(view.WorldToClip);
        buffer.Draw(Geometry.TranslucentStart, Geometry.TranslucentCount);
        buffer.End();
        // Puts the state back for the 2D draws: no depth test and no culling, with blending left
        // on from the passes above.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        profile?.End(FramePhase.Scene, drawn: true);

        DrawIcons(camera);
        DrawLabels(camera);
        profile?.End(FramePhase.Labels, drawn: true);
        if (profile is not null)
        {
            profile.Shapes = Geometry.VisibleShapes;
            profile.WalkedShapes = Geometry.WalkedShapes;
            // Counts every uploaded vertex, three to a triangle, so shadows are included as well
            // as shapes.
            profile.Triangles = Geometry.Vertices.Length / 3;
            profile.Labels = Geometry.Labels.Count;
        }
    }

    private void DrawIcons(Camera camera)
    {
        // The view is 2 × HalfHeight world units tall, so a 720 pixel screen with a HalfHeight of
        // 9 gives 40 pixels per unit. An icon of size 0.5 is then 20 pixels wide, and one of size
        // 0.05 would be 2 and is skipped.
        var pixelsPerUnit = Raylib.GetScreenHeight() / (2f * camera.HalfHeight);
        var icons = Geometry.Icons;
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            var side = icon.Size * pixelsPerUnit;
            if (side < 4f)
            {
                continue;
            }
            var centre = camera.WorldToScreenPoint(icon.Transform.Position);
            UiIcons.Draw(icon.Sprite, iconCanvas.Place(centre - new Vector2(side * 0.5f), side, icon.Color.ToRaylib()));
        }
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
            // The anchor is the label's middle, so half the measured text is taken off to find
            // where drawing starts.
            var anchor = camera.WorldToScreenPoint(label.Transform.Position);
            var extent = font.Measure(label.Text, size);
            font.DrawOutlined(label.Text, anchor - extent * 0.5f, size, label.Color.ToRaylib(), label.OutlineColor.ToRaylib());
        }
    }

    public void Dispose() => buffer.Dispose();
}
