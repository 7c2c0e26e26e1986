using System.Numerics;
using System.Text.Json.Nodes;
using Colonia.Game.Characters;
using Colonia.Game.Core;
using Colonia.Game.Tests.World;
using Colonia.Game.World;
using Colonia.Platform.Scenes;

namespace Colonia.Game.Tests.Guide;

/// <summary>The guide map (or another) built by the real prefabs on its own data folder, with the guide and the parts it drives.</summary>
internal sealed class GuideGame : IDisposable
{
    public GuideGame(JsonObject? map = null, Action? beforeLoad = null)
    {
        World = new WorldGame(map ?? GuideMap.Build(), load: false);
        beforeLoad?.Invoke();
        World.Load();
        Events = World.RecordGameEvents();
    }

    public WorldGame World { get; }

    public Engine Engine => World.Scene.Find("GameCore/Engine")!.GetComponent<Engine>()!;

    public GameGuide Guide => Engine.gameGuide!;

    public Character Player => Guide.character!;

    public CameraFollow Follow => Guide.cameraFollow!;

    public List<GameEventType> Events { get; }

    public SceneObject Arrow(string unlocked) => Guide.guideItems.Single(i => i.unlocked == unlocked).arrow;

    public void Frames(int frames) => World.Host.StepFrames(frames);

    public void Seconds(float seconds) => World.Host.StepSeconds(seconds);

    /// <summary>Where the camera rig stands when it follows <paramref name="point"/> rigidly.</summary>
    public Vector3 RigAt(Vector3 point) => point + Follow.cameraOffset;

    public void Dispose() => World.Dispose();
}
