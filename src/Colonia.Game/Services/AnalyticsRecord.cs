namespace Colonia.Game.Services;

/// <summary>One design event as sent: its id and its value when it has one.</summary>
public readonly record struct AnalyticsRecord(string EventId, float? Value);
