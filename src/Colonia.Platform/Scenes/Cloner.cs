/*
 * Builds a detached deep copy of a template tree in three passes: it copies the objects with raw
 * copies of their components, redirects the references held in component fields, then calls
 * OnCloned. One map from original to copy ties the passes together. It must hold the whole tree
 * before the first field is remapped, since a component may point at an object that comes later in
 * the tree. The result belongs to no scene; SceneObject.Instantiate attaches it afterwards.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Colonia.Platform.Scenes;

/// <summary>
/// Deep copies of object trees for instantiation. Component fields that point into the template are
/// remapped to the copy; lists, arrays and serializable data records are copied so copies never share state.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject template)
    {
        // Keys compare by reference, so two distinct records that happen to be equal still get a
        // copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(template, null, map);
        // Remapping adds data records to the map, so the loop runs over a snapshot. Nothing is
        // missed, because CopyValue remaps each record as it copies it.
        foreach (var (original, clone) in map.ToArray())
        {
            if (original is Component)
            {
                RemapFields(clone, map);
            }
        }
        // A pass of its own, so that a hook which follows a reference to another copied component
        // finds that one remapped too.
        foreach (var clone in map.Values.ToArray())
        {
            if (clone is Component component)
            {
                component.OnCloned();
            }
        }
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null)
        {
            copy.Transform.SetParentRaw(parent);
            // SetParentRaw leaves the active state alone, so a child under an inactive parent
            // would otherwise still count as active.
            copy.RefreshActiveInHierarchy();
        }
        foreach (var component in source.Components)
        {
            // The raw copy still shares lists and references with the template until RemapFields
            // runs. It has no owner, which AddComponent requires.
            var clone = component.CloneRaw();
            map[component] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.SceneObject, copy.Transform, map);
        }
        return copy;
    }

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in Fields(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is not null)
            {
                field.SetValue(target, CopyValue(value, map));
            }
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null or string or Delegate:
                return value;
            case SceneObject or Transform or Component:
                // A reference inside the template moves to its counterpart; one that leads
                // outside, such as to a shared manager, is kept.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                // Array.Clone already copies value elements; reference elements need copying or
                // remapping one by one.
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                    }
                }
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(CopyValue(item, map));
                }
                return listCopy;
        }
        var type = value.GetType();
        if (!type.IsValueType && IsDataRecord(type) && !map.ContainsKey(value))
        {
            var record = CloneRecord(value);
            // Entered before its fields are visited, so a record that refers back to itself ends
            // the recursion, and two fields sharing a record share its copy.
            map[value] = record;
            RemapFields(record, map);
            return record;
        }
        return map.TryGetValue(value, out var known) ? known : value;
    }

#pragma warning disable SYSLIB0050 // the save records are marked serializable; that marks them as plain data here
    private static bool IsDataRecord(Type type) => type.IsSerializable;
#pragma warning restore SYSLIB0050

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object CloneRecord(object value) => MemberwiseCloneMethod.Invoke(value, null)!;

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Goes up class by class because reflection on a derived type leaves out private fields of
        // its bases. It stops at Component, whose own state CloneRaw and AddComponent set.
        for (var current = t; current is not null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields of reference types stay in, since a readonly list would
                // otherwise be shared with the template; readonly values are already right after
                // the memberwise copy.
                if (!field.IsInitOnly || !field.FieldType.IsValueType)
                {
                    fields.Add(field);
                }
            }
        }
        return [.. fields];
    });
}
