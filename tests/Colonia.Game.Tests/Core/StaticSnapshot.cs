using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Colonia.Game.Tests.Core;

/// <summary>
/// Every static field of an assembly written out as text: values by value, collections element by element and
/// other objects by their fields, a few levels deep, so two snapshots are equal when the state is.
/// </summary>
internal static class StaticSnapshot
{
    private const int MaxDepth = 4;
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The fields of <paramref name="assembly"/>'s types; objects of other assemblies that are not collections count by their type.</summary>
    public static SortedDictionary<string, string> Take(Assembly assembly)
    {
        var fields = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes().Where(t => !IsGenerated(t) && !t.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(StaticFields).Where(f => !f.IsLiteral))
            {
                fields[$"{type.FullName}.{field.Name}"] = Describe(field.GetValue(null), 0, new Context(assembly));
            }
        }
        return fields;
    }

    // Compiler-made types and the JSON serializer's generated contexts hold caches, not game state.
    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute))
        || type.FullName!.Contains('<', StringComparison.Ordinal)
        || type.IsSubclassOf(typeof(JsonSerializerContext));

    private static string Describe(object? value, int depth, Context seen)
    {
        switch (value)
        {
            case null:
                return "null";
            case string text:
                return '"' + text + '"';
            case Delegate call:
                return $"{call.Method.DeclaringType?.Name}.{call.Method.Name}";
            case IFormattable formattable when value.GetType().IsPrimitive || value is Enum or decimal:
                return formattable.ToString(null, CultureInfo.InvariantCulture);
            case bool flag:
                return flag ? "true" : "false";
        }
        var type = value.GetType();
        if (depth >= MaxDepth || (!type.IsValueType && !seen.Objects.Add(value)))
        {
            return type.Name;
        }
        if (value is IEnumerable items)
        {
            return type.Name + "[" + string.Join(", ", items.Cast<object?>().Select(i => Describe(i, depth + 1, seen))) + "]";
        }
        if (!type.IsValueType && type.Assembly != seen.Assembly)
        {
            return type.Name;
        }
        var parts = new List<string>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields))
            {
                parts.Add(field.Name + "=" + Describe(field.GetValue(value), depth + 1, seen));
            }
        }
        return type.Name + "{" + string.Join(", ", parts) + "}";
    }

    private sealed record Context(Assembly Assembly)
    {
        public HashSet<object> Objects { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
