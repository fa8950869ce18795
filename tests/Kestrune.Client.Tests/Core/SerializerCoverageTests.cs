/*
 * Checks that each type listed in SerializerCoverage survives a trip through JSON. A sample is
 * built by reflection, then serialized alone, in a list and as a dictionary value; each result is
 * read back and serialized again, and the two texts must match. Comparing text means that the
 * types need no equality of their own.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrune.Client.Tests;

public sealed class SerializerCoverageTests : ShellTest
{
    /// <summary>
    /// The types are passed as assembly-qualified names, plain strings from which Type.GetType can
    /// find a type in another assembly.
    /// </summary>
    public static TheoryData<string> Types => [.. SerializerCoverage.Types.Select(type => type.AssemblyQualifiedName!)];

    [Theory]
    [MemberData(nameof(Types))]
    public void A_listed_record_reads_back_as_it_was_written_alone_in_a_list_and_in_a_dictionary(string name)
    {
        var type = Type.GetType(name, throwOnError: true)!;
        var value = Sample(type, depth: 0)!;
        var list = Activator.CreateInstance(typeof(List<>).MakeGenericType(type))!;
        list.GetType().GetMethod("Add")!.Invoke(list, [value]);
        var dictionary = Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(string), type))!;
        dictionary.GetType().GetMethod("Add")!.Invoke(dictionary, ["key", value]);

        foreach (var item in new[] { value, list, dictionary })
        {
            var json = Game.serialization.Serialize(item);
            var read = Game.serialization.Deserialize(item.GetType(), json);
            Assert.Equal(json, Game.serialization.Serialize(read));
        }
    }

    // Every member set, as the records' required members and readers expect of a real file.
    private static object? Sample(Type type, int depth)
    {
        // String and Uri also live in the System namespace, so they must be handled before the
        // check below that would turn them into null.
        if (type == typeof(string))
            return "sample";
        if (type == typeof(Uri))
            return new Uri("https://gateway.invalid/");
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        // The depth limit ends the recursion for types that contain themselves. Beyond it a struct
        // is zeroed and a reference stays null.
        if (type.IsPrimitive || type.IsEnum || type.Namespace == nameof(System) || depth > 4)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        // A reference to a live object of the scene is not something a file holds.
        if (type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            return null;
        // Without a public parameterless constructor the object is made with none run, so its
        // fields start out zero or null until the loop fills them.
        var value = type.IsValueType ? Activator.CreateInstance(type)!
            : type.GetConstructor(Type.EmptyTypes) is { } empty ? empty.Invoke(null) : RuntimeHelpers.GetUninitializedObject(type);
        // A generic class such as a list is left as constructed, because filling its private
        // bookkeeping fields would corrupt it.
        if (type.IsGenericType && !type.IsValueType)
            return value;
        // Reflection does not return the private fields of a base class, so each level is visited
        // in turn, and DeclaredOnly keeps a field from being met twice.
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value fields are overwritten even when an initializer set them; a reference that
                // the constructor filled is kept.
                if (field.FieldType.IsValueType || field.GetValue(value) is null)
                    field.SetValue(value, Sample(field.FieldType, depth + 1));
            }
        }
        return value;
    }
}
