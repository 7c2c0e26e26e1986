namespace Colonia.Game.Characters;

internal static class ArrayExtensions
{
    /// <summary>The entry at <paramref name="index"/> clamped into the array; null for an empty array.</summary>
    public static T? ElementAtClamped<T>(this T?[] items, int index) where T : class =>
        items.Length == 0 ? null : items[Math.Clamp(index, 0, items.Length - 1)];
}
