using Colonia.Platform.Scenes;

namespace Tarvo;

/// <summary>The publisher layer's scene component; tells the game when ads can be shown and owns the two ad channels.</summary>
public class TarvoBit : Behaviour
{
    public static AdEvent adEvent = new();

    public static AdResponse adResponse = new();

    public static bool areAdsInitialized;
}
