using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Utilities;

/// <summary>A type that is stored by name and looked up when first needed.</summary>
public class SerializableType
{
    internal string _assemblyQualifiedName = "";
    private Type? _type;

    public string AssemblyQualifiedName => _assemblyQualifiedName;
    public bool IsValid => Type is not null;

    /// <summary>What the type is meant to derive from.</summary>
    public virtual Type FilterType => typeof(object);

    public Type? Type
    {
        get => TryGetType(out var type) ? type : null;
        set => (_type, _assemblyQualifiedName) = (value, value?.AssemblyQualifiedName ?? "");
    }

    public bool TryGetType([NotNullWhen(true)] out Type? type, bool throwOnError = false)
    {
        type = _assemblyQualifiedName == "" ? null : _type ??= Type.GetType(_assemblyQualifiedName, throwOnError);
        return type is not null;
    }

    public static implicit operator Type?(SerializableType reference) => reference.Type;
}

public class SerializableType<T> : SerializableType
{
    public override Type FilterType => typeof(T);
}
