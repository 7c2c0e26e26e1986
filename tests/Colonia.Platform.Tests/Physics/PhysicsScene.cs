using System.Numerics;
using Colonia.Platform.Hosting;
using Colonia.Platform.Physics;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;

namespace Colonia.Platform.Tests.Physics;

/// <summary>A runtime with an empty scene, its own data folder, and helpers to place colliders.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Runtime = new GameRuntime(new RuntimeOptions { DataFolder = Directory.CreateTempSubdirectory().FullName });
        Host = new HeadlessHost(Runtime);
        Scene = Runtime.LoadScene("Physics", _ => { });
    }

    public GameRuntime Runtime { get; }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public List<string> Log { get; } = [];

    /// <summary>Runs exactly <paramref name="count"/> fixed steps (one frame of 0.02 s each).</summary>
    public void StepPhysics(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(Runtime.Clock.FixedDeltaTime);
        }
    }

    public SceneObject Place(string name, Vector3 position, int layer = 0)
    {
        var obj = new SceneObject(name, Scene) { Layer = layer };
        obj.Transform.Position = position;
        return obj;
    }

    public BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false, int layer = 0) =>
        Place(name, center, layer).AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });

    /// <summary>A ground tile whose top face lies at <paramref name="top"/>.</summary>
    public BoxCollider Tile(string name, Vector3 position, float top, int layer = 6) =>
        Box(name, new Vector3(position.X, top - 0.5f, position.Z), new Vector3(6f, 1f, 6f), layer: layer);

    /// <summary>Writes every trigger call the object's behaviours receive into <see cref="Log"/>.</summary>
    public TriggerLog Listen(SceneObject obj) => obj.AddComponent(new TriggerLog { Lines = Log });
}
