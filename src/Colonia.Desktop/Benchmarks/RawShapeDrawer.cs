/*
 * Draws a list of shape renderers with raylib's immediate-mode calls, as the yardstick for the
 * project's own renderer. Each shape sets up a matrix from its position, rotation and scale, then
 * draws a solid that fits the unit cube around the origin, so the matrix alone gives the size. The
 * whole list is drawn in its own order, without culling. Draw needs an open window and a frame
 * already begun.
 */
using System.Numerics;
using Colonia.Desktop.Rendering;
using Colonia.Platform.Rendering;
using Raylib_cs;
using Camera = Colonia.Platform.Rendering.Camera;
using Shape = Colonia.Platform.Rendering.Shape;

namespace Colonia.Desktop.Benchmarks;

/// <summary>The same shapes drawn the plain raylib way, one immediate-mode call per shape, for comparison.</summary>
public sealed class RawShapeDrawer(IReadOnlyList<ShapeRenderer> shapes)
{
    private readonly Vector3[] wedge = ShapeMeshes.For(Shape.Wedge).Corners;

    public void Draw(Camera camera)
    {
        // For an orthographic camera raylib takes FovY as the full height of the view, hence twice
        // the half height.
        var view = new Camera3D
        {
            Position = camera.Transform.Position,
            Target = camera.Transform.Position + camera.Transform.Forward,
            Up = camera.Transform.Up,
            FovY = 2f * camera.HalfHeight,
            Projection = CameraProjection.Orthographic,
        };
        Raylib.BeginMode3D(view);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var transform = shape.Transform;
            var position = transform.Position;
            var rotation = transform.Rotation;
            ToAxisAngle(rotation, out var axis, out var angle);
            var size = shape.Size * transform.LossyScale;
            var color = shape.Color.ToRaylib();
            Rlgl.PushMatrix();
            // The call made last acts on the vertices first: scale, then rotate, then move.
            // Scaling after the rotation would stretch a turned shape along the world's axes and
            // skew it.
            Rlgl.Translatef(position.X, position.Y, position.Z);
            Rlgl.Rotatef(angle * 180f / MathF.PI, axis.X, axis.Y, axis.Z);
            Rlgl.Scalef(size.X, size.Y, size.Z);
            switch (shape.Shape)
            {
                case Shape.Box:
                    Raylib.DrawCube(Vector3.Zero, 1f, 1f, 1f, color);
                    break;
                case Shape.Cylinder:
                    // Raylib builds a cylinder upwards from its base, so the base at -0.5 centres
                    // it on the origin; the cone below does the same with a top radius of 0.
                    Raylib.DrawCylinder(new Vector3(0f, -0.5f, 0f), 0.5f, 0.5f, 1f, ShapeMeshes.RoundSides, color);
                    break;
                case Shape.Cone:
                    Raylib.DrawCylinder(new Vector3(0f, -0.5f, 0f), 0f, 0.5f, 1f, ShapeMeshes.RoundSides, color);
                    break;
                case Shape.Sphere:
                    Raylib.DrawSphereEx(Vector3.Zero, 0.5f, ShapeMeshes.SphereRings - 2, ShapeMeshes.BallSides, color);
                    break;
                case Shape.Capsule:
                    Raylib.DrawCapsule(new Vector3(0f, -0.25f, 0f), new Vector3(0f, 0.25f, 0f), 0.25f, ShapeMeshes.BallSides, ShapeMeshes.SphereRings / 2, color);
                    break;
                case Shape.Plane:
                    Raylib.DrawPlane(Vector3.Zero, Vector2.One, color);
                    break;
                default:
                    for (var t = 0; t < wedge.Length; t += 3)
                    {
                        // The second and third corners change places, which reverses the stored
                        // winding; raylib culls faces by winding, so this order decides which side
                        // is seen.
                        Raylib.DrawTriangle3D(wedge[t], wedge[t + 2], wedge[t + 1], color);
                    }
                    break;
            }
            Rlgl.PopMatrix();
        }
        Raylib.EndMode3D();
    }

    private static void ToAxisAngle(Quaternion q, out Vector3 axis, out float angle)
    {
        q = Quaternion.Normalize(q);
        // Rounding can leave W slightly beyond 1, where Acos would give NaN.
        angle = 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        // This is the sine of half the angle. A quarter turn about Y has W = Y = 0.707, so s =
        // 0.707 and the axis is (0, 1, 0). Near a zero turn s vanishes and any unit axis will do,
        // so Y stands in and the division is avoided.
        var s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        axis = s < 1e-5f ? Vector3.UnitY : new Vector3(q.X, q.Y, q.Z) / s;
    }
}
