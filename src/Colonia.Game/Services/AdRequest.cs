namespace Colonia.Game.Services;

/// <summary>One call the game made on the local mediation, at the mediation's own time in seconds.</summary>
public readonly record struct AdRequest(string Format, string Operation, string AdUnitId, double Time);
