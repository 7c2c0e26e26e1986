namespace Colonia.Platform.Services;

/// <summary>Why an ad did not load or could not be displayed.</summary>
public readonly record struct AdError(int Code, string Message);
