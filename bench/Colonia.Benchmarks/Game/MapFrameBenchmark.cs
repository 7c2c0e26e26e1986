using BenchmarkDotNet.Attributes;

namespace Colonia.Benchmarks.Game;

/// <summary>
/// One 1/60 s frame of the shipped Map-01 with its HUD, camera and all its objects, with the player idle,
/// walking in circles on the open tiles, or standing in a locked tile's unlock box while it pays. Target: no
/// allocation in any of them.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBenchmark
{
    private ShippedMapSession session = null!;

    [Params(MapFrameState.Idle, MapFrameState.Walking, MapFrameState.Paying)]
    public MapFrameState State { get; set; }

    [GlobalSetup]
    public void Setup() => session = new ShippedMapSession(State);

    [GlobalCleanup]
    public void Cleanup() => session.Dispose();

    [Benchmark]
    public void Frame() => session.Frame();
}
