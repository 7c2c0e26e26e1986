namespace Colonia.Platform.Services;

/// <summary>What the mediation tells about the ad a callback is for.</summary>
public readonly record struct AdInfo(string AdUnitId, string NetworkName, double Revenue);
