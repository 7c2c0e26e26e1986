namespace Colonia.Platform.Runtime;

/// <summary>Random numbers of the current runtime; tests seed it for repeatable runs.</summary>
public static class GameRandom
{
    private static readonly Random Fallback = new();

    private static Random Source => GameRuntime.Current?.Random ?? Fallback;

    /// <summary>An integer from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    public static float Value => (float)Source.NextDouble();
}
