using Colonia.Platform.Storage;

namespace Colonia.Game.Core;

/// <summary>
/// What one preference key holds and what it falls back to. <see cref="WriteDefault"/> null means that the
/// key's default is its absence.
/// </summary>
public sealed record PreferenceRule(
    string Key,
    PreferenceKind Kind,
    string Expects,
    string Default,
    Func<int, bool>? IntCheck = null,
    Func<string, bool>? TextCheck = null,
    Action? WriteDefault = null)
{
    /// <summary>A hand-edited file can hold null for a text, which no key accepts.</summary>
    public bool Accepts(PreferenceKind kind, int intValue, string? textValue) =>
        kind == Kind && kind switch
        {
            PreferenceKind.Int => IntCheck?.Invoke(intValue) ?? true,
            PreferenceKind.String => textValue is not null && (TextCheck?.Invoke(textValue) ?? true),
            _ => true,
        };
}
