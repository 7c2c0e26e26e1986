/*
 * Carries one vibration's duration and amplitude as an immutable value compared by content.
 */
namespace Colonia.Platform.Services;

public readonly record struct VibrationCall(long DurationMilliseconds, int Amplitude);
