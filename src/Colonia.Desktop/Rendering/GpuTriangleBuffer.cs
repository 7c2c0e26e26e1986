using System.Numerics;
using Raylib_cs;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// A dynamic vertex buffer of lit world-space triangles and the small shaders that draw it: a plain one for
/// solid faces, and two for soft shadows (one fades by the spot coordinate, one lays the shadow's colour). The
/// software rasteriser pays for every instruction of a fragment shader, so solid faces do without the fade.
/// </summary>
public sealed unsafe class GpuTriangleBuffer : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in vec2 vertexTexCoord;
        uniform vec4 clipX;
        uniform vec4 clipY;
        uniform vec4 clipZ;
        out vec4 fragColor;
        out vec2 fragSpot;
        void main()
        {
            vec4 p = vec4(vertexPosition, 1.0);
            gl_Position = vec4(dot(clipX, p), dot(clipY, p), dot(clipZ, p), 1.0);
            fragColor = vertexColor;
            fragSpot = vertexTexCoord;
        }
        """;

    private const string SolidFragmentShader = """
        #version 330
        in vec4 fragColor;
        in vec2 fragSpot;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private const string SpotFragmentShader = """
        #version 330
        in vec4 fragColor;
        in vec2 fragSpot;
        out vec4 finalColor;
        void main()
        {
            float fade = 1.0 - smoothstep(0.12, 1.0, dot(fragSpot, fragSpot));
            finalColor = vec4(fragColor.rgb, 1.0 - fragColor.a * fade);
        }
        """;

    private const string ShadeFragmentShader = """
        #version 330
        in vec4 fragColor;
        in vec2 fragSpot;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb, 1.0);
        }
        """;

    private readonly Program solid;
    private readonly Program spot;
    private readonly Program shade;
    private uint vao;
    private uint vbo;
    private int capacity;

    public GpuTriangleBuffer()
    {
        solid = new Program(SolidFragmentShader);
        spot = new Program(SpotFragmentShader);
        shade = new Program(ShadeFragmentShader);
        Allocate(1 << 16);
    }

    public bool IsReady => solid.IsReady && spot.IsReady && shade.IsReady;

    public void Upload(ReadOnlySpan<BatchVertex> vertices)
    {
        if (vertices.Length > capacity)
        {
            Release();
            Allocate(Math.Max(vertices.Length, capacity * 2));
        }
        if (vertices.Length == 0)
        {
            return;
        }
        fixed (BatchVertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(vbo, data, vertices.Length * BatchVertex.Stride, 0);
        }
    }

    /// <summary>Binds the solid shader and the camera; call <see cref="Draw"/> for each range, then <see cref="End"/>.</summary>
    public void Begin(in Matrix4x4 worldToClip)
    {
        Rlgl.DrawRenderBatchActive();
        solid.Use(worldToClip);
        Rlgl.EnableVertexArray(vao);
    }

    /// <summary>
    /// Draws soft shadows so that where blobs overlap the ground darkens as under the darkest of them, not once
    /// for each (which made lumpy, blotchy patches under every figure). The first pass keeps, in the destination
    /// alpha, one minus the strongest shade at each pixel; the second lays the shadow's colour by that alpha and
    /// sets it back to one, so a later blob over the same pixel changes nothing.
    /// </summary>
    public void DrawShadows(in Matrix4x4 worldToClip, int first, int count)
    {
        if (count <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, true);
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.MIN);
        Rlgl.SetBlendMode(BlendMode.Custom);
        spot.Use(worldToClip);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(first, count);
        End();

        Rlgl.ColorMask(true, true, true, true);
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE_MINUS_DST_ALPHA, Rlgl.DST_ALPHA, Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        shade.Use(worldToClip);
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(first, count);
        End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Draw(int first, int count)
    {
        if (count > 0)
        {
            Rlgl.DrawVertexArray(first, count);
        }
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Release();
        solid.Dispose();
        spot.Dispose();
        shade.Dispose();
    }

    private void Allocate(int vertices)
    {
        capacity = vertices;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * BatchVertex.Stride, true);
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, BatchVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, BatchVertex.Stride, 12);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, BatchVertex.Stride, 16);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.DisableVertexArray();
    }

    private void Release()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
    }

    private sealed class Program : IDisposable
    {
        private readonly Shader shader;
        private readonly int clipX;
        private readonly int clipY;
        private readonly int clipZ;

        public Program(string fragmentShader)
        {
            shader = Raylib.LoadShaderFromMemory(VertexShader, fragmentShader);
            clipX = Raylib.GetShaderLocation(shader, "clipX");
            clipY = Raylib.GetShaderLocation(shader, "clipY");
            clipZ = Raylib.GetShaderLocation(shader, "clipZ");
        }

        public bool IsReady => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

        public void Use(in Matrix4x4 worldToClip)
        {
            Rlgl.EnableShader(shader.Id);
            SetRow(clipX, worldToClip.M11, worldToClip.M21, worldToClip.M31, worldToClip.M41);
            SetRow(clipY, worldToClip.M12, worldToClip.M22, worldToClip.M32, worldToClip.M42);
            SetRow(clipZ, worldToClip.M13, worldToClip.M23, worldToClip.M33, worldToClip.M43);
        }

        public void Dispose() => Raylib.UnloadShader(shader);

        private static void SetRow(int location, float x, float y, float z, float w)
        {
            var row = new Vector4(x, y, z, w);
            Rlgl.SetUniform(location, &row, (int)ShaderUniformDataType.Vec4, 1);
        }
    }
}
