using System.Runtime.InteropServices;

namespace Colonia.Desktop.Rendering;

/// <summary>
/// Waits until the GPU (or the software rasteriser) has done everything asked of it so far, so the time of a
/// drawing phase includes its pixels. Only the frame profile uses it: it stalls the pipeline.
/// </summary>
public static unsafe class GpuFinish
{
    private static readonly delegate* unmanaged<void> Finish = Load();

    /// <summary>False where no OpenGL library could be found; then phases count only the time to hand work over.</summary>
    public static bool IsAvailable => Finish != null;

    public static void Wait()
    {
        if (Finish != null)
        {
            Finish();
        }
    }

    private static delegate* unmanaged<void> Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var finish))
            {
                return (delegate* unmanaged<void>)finish;
            }
        }
        return null;
    }
}
