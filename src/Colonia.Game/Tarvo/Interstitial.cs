namespace Tarvo;

/// <summary>Full-screen ads between moments of play.</summary>
public static class Interstitial
{
    public static void Show()
    {
    }
}
