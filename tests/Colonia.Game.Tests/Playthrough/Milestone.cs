namespace Colonia.Game.Tests.Playthrough;

/// <summary>Something the scripted player reached, at a game time in seconds, with the wallet's gold, the level and the population then.</summary>
internal sealed record Milestone(string What, float Seconds, int Gold, int Level, int Population);
