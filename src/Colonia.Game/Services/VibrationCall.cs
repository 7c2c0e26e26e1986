/*
 * Pairs a duration in milliseconds with an amplitude, compared by value.
 */
namespace Colonia.Game.Services;

public readonly record struct VibrationCall(long DurationMilliseconds, int Amplitude);
