using System.Numerics;
using Colonia.Platform.Rendering;

namespace Colonia.Desktop.Rendering;

/// <summary>The camera's orthographic view as a world-to-clip matrix and a view-space culling test.</summary>
public struct ViewProjection
{
    public Matrix4x4 WorldToClip;
    public Vector3 Position;

    /// <summary>The direction the camera looks in; a face whose normal points along it is turned away.</summary>
    public Vector3 Forward;
    public Quaternion InverseRotation;
    public float HalfWidth;
    public float HalfHeight;
    public float Near;
    public float Far;

    public static ViewProjection From(Camera camera)
    {
        var view = new ViewProjection
        {
            Position = camera.Transform.Position,
            Forward = camera.Transform.Forward,
            InverseRotation = Quaternion.Inverse(camera.Transform.Rotation),
            HalfWidth = camera.HalfWidth,
            HalfHeight = camera.HalfHeight,
            Near = camera.NearClip,
            Far = camera.FarClip,
        };
        var worldToView = Matrix4x4.CreateTranslation(-view.Position) * Matrix4x4.CreateFromQuaternion(view.InverseRotation);
        var depth = view.Far - view.Near;
        var projection = new Matrix4x4(
            1f / view.HalfWidth, 0f, 0f, 0f,
            0f, 1f / view.HalfHeight, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -(view.Far + view.Near) / depth, 1f);
        view.WorldToClip = worldToView * projection;
        return view;
    }

    public readonly Vector3 ToView(Vector3 world) => Vector3.Transform(world - Position, InverseRotation);

    /// <summary>False when a sphere lies wholly outside the view box.</summary>
    public readonly bool Sees(Vector3 center, float radius)
    {
        var local = ToView(center);
        return MathF.Abs(local.X) <= HalfWidth + radius
            && MathF.Abs(local.Y) <= HalfHeight + radius
            && local.Z >= Near - radius
            && local.Z <= Far + radius;
    }
}
