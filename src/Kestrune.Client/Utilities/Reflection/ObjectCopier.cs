/*
 * Deep-copies objects through reflection, without running their constructors. Clone checks the
 * declared type and creates a map from each source object to its copy; Copy and CopyArray then
 * call each other and share that map.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrune.Utilities;

public static class ObjectCopier
{
    /// <summary>
    /// Private fields of a base class are not reported by a derived type, so Copy visits each level
    /// itself. DeclaredOnly stops inherited fields from being copied twice.
    /// </summary>
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Copies a whole object graph field by field, keeping its cycles and shared references.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static T? Clone<T>(T? source)
    {
        if (!typeof(T).IsArray && !typeof(T).IsDefined(typeof(SerializableAttribute), inherit: false))
            throw new ArgumentException("The type must be serializable.", nameof(source));
        return (T?)Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
    }

    private static object? Copy(object? source, Dictionary<object, object> copies)
    {
        // These are shared rather than copied, so a delegate in the copy still points at its
        // original target.
        if (source is null or string or Enum or Delegate or MemberInfo || source.GetType().IsPrimitive)
            return source;
        if (copies.TryGetValue(source, out var known))
            return known;
        if (source is Array array)
            return CopyArray(array, copies);

        // Registered before its fields are filled, so a cycle leading back here finds this copy
        // instead of recursing forever.
        var copy = copies[source] = RuntimeHelpers.GetUninitializedObject(source.GetType());
        for (var type = source.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(copy, Copy(field.GetValue(source), copies));
        }

        return copy;
    }

    private static Array CopyArray(Array source, Dictionary<object, object> copies)
    {
        var copy = (Array)(copies[source] = source.Clone());
        var index = new int[source.Rank];
        foreach (var element in source)
        {
            copy.SetValue(Copy(element, copies), index);
            // Advances the last axis first, as the enumeration does: in a 2 by 3 array, [0, 2] is
            // followed by [1, 0].
            for (var axis = index.Length - 1; axis >= 0 && ++index[axis] == source.GetLength(axis); axis--)
                index[axis] = 0;
        }

        return copy;
    }
}
