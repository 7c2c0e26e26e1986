/*
 * Builds the tiled ground that the physics benchmarks share, in a runtime whose data folder is a
 * fresh temporary directory. The caller's callback runs inside the same scene load, once the tiles
 * are there.
 */
using System.Numerics;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Benchmarks.Physics;

/// <summary>A map-sized world: 2,000 ground tiles of 6 x 6 on layer 6, 50 to a row, their tops at 0.</summary>
public static class BenchWorld
{
    public const int Tiles = 2000;
    public const int GroundLayer = 6;

    public static GameRuntime Create(Action<Scene>? more = null)
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        runtime.LoadScene("Bench", scene =>
        {
            for (var i = 0; i < Tiles; i++)
            {
                var tile = new SceneObject($"Tile{i}", scene) { Layer = GroundLayer };
                // Tile 73 falls in column 23 of row 1, at (138, -0.5, 6); lying half its height
                // below 0 puts its top at 0.
                tile.Transform.Position = new Vector3(i % 50 * 6f, -0.5f, i / 50 * 6f);
                tile.AddComponent(new BoxCollider { Size = new Vector3(6f, 1f, 6f) });
            }
            more?.Invoke(scene);
        });
        return runtime;
    }
}
