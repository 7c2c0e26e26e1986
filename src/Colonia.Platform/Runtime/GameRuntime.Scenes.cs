using Colonia.Platform.Scenes;

namespace Colonia.Platform.Runtime;

/// <summary>Building, replacing and unloading scenes.</summary>
public sealed partial class GameRuntime
{
    /// <summary>Loads the scene at the end of this frame, or at once when no frame has run yet.</summary>
    public void LoadScene(string name)
    {
        if (!SceneExists(name))
        {
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        }
        sceneToLoad = name;
        if (Clock.FrameCount == 0 && !inFrame && !building)
        {
            LoadPendingScene();
        }
    }

    /// <summary>Raised after a scene is built and its objects were created, before their first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Builds a scene from code, replacing the current one at once, and returns the scene that is then active:
    /// the built one, or the one its creation asked for when it is a loader.
    /// </summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        UnloadActiveScene();
        var scene = new Scene(name, this);
        ActiveScene = scene;
        scene.IsBuilding = true;
        building = true;
        try
        {
            build(scene);
            FinishBuilding(scene);
        }
        finally
        {
            building = false;
        }
        SceneLoaded?.Invoke(scene);
        // A scene whose creation asks for another one (a loader) hands over at once before the first frame.
        if (sceneToLoad is not null && Clock.FrameCount == 0 && !inFrame)
        {
            LoadPendingScene();
        }
        return ActiveScene;
    }

    private void LoadPendingScene()
    {
        var name = sceneToLoad!;
        sceneToLoad = null;
        var catalog = catalogs.Find(c => c.Contains(name))!;
        LoadScene(name, catalog.Build);
    }

    private void UnloadActiveScene()
    {
        var old = ActiveScene;
        old.IsUnloaded = true;
        foreach (var root in old.Roots.ToArray())
        {
            TearDown(root);
        }
        Scheduler.Clear();
        Tweens.Clear();
        destroyQueue.Clear();
        pendingAwake.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
        allBehaviours.Clear();
        pendingStart.Clear();
    }

    private void FinishBuilding(Scene scene)
    {
        scene.IsBuilding = false;
        // Creation runs once every object of the scene exists, in the order the objects were made.
        var awake = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var component in awake)
        {
            if (!component.SceneObject.IsDestroyed)
            {
                component.RefreshActive();
            }
        }
    }
}
