namespace Colonia.Platform.Services;

/// <summary>The reward an ad unit is set up to grant.</summary>
public readonly record struct AdReward(string Label, int Amount);
