using Colonia.Game.Content.Ads;
using Colonia.Game.Services;
using Colonia.Game.Tests.Core;
using Colonia.Platform.Runtime;
using Colonia.Platform.Scenes;
using Tarvo;

namespace Colonia.Game.Tests.Tarvo;

/// <summary>
/// A process with the local mediation and the logging social service installed and a map scene holding the
/// publisher object. Frames are 1/16 s, so game times such as 60 are hit exactly.
/// </summary>
internal sealed class AdScene : IDisposable
{
    public const float FrameTime = 1f / 16f;
    public const string SceneName = "Map-01";

    public AdScene(AdConfiguration? configuration = null)
    {
        Game = new TestGame();
        Install(configuration);
    }

    public TestGame Game { get; }

    public LocalAdMediation Ads { get; private set; } = null!;

    public LoggingSocialService Social { get; private set; } = null!;

    public List<AdResponseType> Responses { get; } = [];

    public List<AdEventType> AdEvents { get; } = [];

    /// <summary>Game time of each ad event, in step with <see cref="AdEvents"/>.</summary>
    public List<float> AdEventTimes { get; } = [];

    public GameRuntime Runtime => Game.Runtime;

    public float Now => Runtime.Clock.Seconds;

    public IEnumerable<string> EventIds => Game.EventIds;

    /// <summary>Builds the scene: the publisher starts the services on creation.</summary>
    public AdScene Load()
    {
        Runtime.LoadScene(SceneName, scene =>
        {
            var core = new SceneObject("GameCore", scene);
            PublisherPrefab.Build(scene, core.Transform);
        });
        // The publisher makes new channels on creation; listen on those.
        TarvoBit.adResponse.Subscribe(Responses.Add);
        TarvoBit.adEvent.Subscribe(e =>
        {
            AdEvents.Add(e);
            AdEventTimes.Add(Now);
        });
        return this;
    }

    /// <summary>Loads the scene and steps until both full-screen formats have an ad ready.</summary>
    public AdScene Start()
    {
        Load();
        StepUntil(() => RewardVideo.isAvailable && Interstitial.isAvailable, "both formats ready");
        return this;
    }

    public void Relaunch(AdConfiguration? configuration = null)
    {
        Game.Relaunch();
        Install(configuration);
        Responses.Clear();
        AdEvents.Clear();
        AdEventTimes.Clear();
    }

    public void Step(int frames = 1) => Game.Host.StepFrames(frames);

    public void StepTo(float gameTime)
    {
        while (Now < gameTime)
        {
            Step();
        }
    }

    public void StepUntil(Func<bool> condition, string what, float timeout = 120f) => Game.Host.StepUntil(condition, timeout, what);

    public IEnumerable<double> LoadTimes(string format) =>
        Ads.Requests.Where(r => r.Format == format && r.Operation == "load").Select(r => r.Time);

    public void Dispose() => Game.Dispose();

    private void Install(AdConfiguration? configuration)
    {
        Game.Host.FrameTime = FrameTime;
        Ads = new LocalAdMediation();
        Social = new LoggingSocialService();
        GameServices.Ads = Ads;
        GameServices.Social = Social;
        GameServices.AdConfiguration = configuration ?? AdConfiguration.Offline;
    }
}
