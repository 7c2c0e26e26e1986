using Colonia.Game.Core;
using Colonia.Platform.Scenes;
using Colonia.Platform.Storage;

namespace Colonia.Game.World;

/// <summary>Sits in the start-up scene and opens the map the player last reached.</summary>
public sealed class MapLoader : Behaviour
{
    public const string CurrentMapKey = "CurrentMap";

    protected override void Awake()
    {
        if (!Preferences.HasKey(CurrentMapKey))
        {
            Preferences.SetInt(CurrentMapKey, 1);
        }
        Gamification.LoadMap();
    }
}
