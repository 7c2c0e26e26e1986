using Colonia.Game.Core;
using Colonia.Game.Services;
using Colonia.Platform.Scenes;
using Tarvo;

namespace Colonia.Game.Content.Ads;

/// <summary>
/// The publisher object of a map scene ("GameCore/Tarvo": the publisher component and the services' frame) and,
/// when the ads come from the local mediation, the canvas that shows them.
/// </summary>
public static class PublisherPrefab
{
    public const string Name = "Tarvo";

    public static TarvoBit Build(Scene scene, Transform core)
    {
        var obj = new SceneObject(Name, core);
        obj.AddComponent<ServicePump>();
        var publisher = obj.AddComponent<TarvoBit>();
        if (GameServices.Ads is LocalAdMediation local)
        {
            AdCardsPrefab.Build(scene, local, core.SceneObject.GetComponentInChildren<Engine>());
        }
        return publisher;
    }
}
