using Colonia.Platform.Scenes;

namespace Tarvo;

/// <summary>The publisher layer's scene component; tells the game when ads can be shown.</summary>
public class TarvoBit : Behaviour
{
    public static bool areAdsInitialized;
}
