/*
 * Finds types by ancestry or attribute, and reaches members by name or through MemberInfo. The
 * MemberInfo helpers try a property first and send the rest to AsField, which rejects other kinds
 * of member.
 */
using System.Reflection;

namespace Kestrune.Utilities;

public static class ReflectionExtensions
{
    /// <summary>
    /// Public and static members are not found with these flags, nor are private ones declared in a
    /// base class.
    /// </summary>
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>The concrete subclasses in the type's own assembly.</summary>
    public static IEnumerable<Type> AllInheritors(this Type type) =>
        type.Assembly.GetTypes().Where(each => each.IsSubclassOf(type) && !each.IsAbstract);

    public static IEnumerable<Type> AllTypesWithAttribute<T>(this Assembly module) where T : System.Attribute =>
        module.GetTypes().Where(type => type.IsDefined(typeof(T), inherit: true));

    /// <summary>
    /// The return value is dropped, and an exception from the method arrives wrapped in a
    /// TargetInvocationException. Overloads sharing the name make the lookup ambiguous, which
    /// throws.
    /// </summary>
    public static void CallPrivate(object target, string methodName, params object?[] methodParams)
    {
        var method = target.GetType().GetMethod(methodName, Hidden);
        ensure(method, () => $"{target.GetType().Name} has no method {methodName}.")?.Invoke(target, methodParams);
    }

    /// <summary>
    /// A missing field and a field holding null both give default, so the caller cannot tell them
    /// apart. A value of another type fails the cast.
    /// </summary>
    public static T? PrivateField<T>(object target, string fieldName) =>
        target.GetType().GetField(fieldName, Hidden) is { } field ? (T?)field.GetValue(target) : default;

    /// <summary>
    /// The target may be null only for a static member.
    /// </summary>
    public static object? GetMemberValue(this MemberInfo memberInfo, object? targetObject) =>
        memberInfo is PropertyInfo property
            ? property.GetValue(targetObject)
            : AsField(memberInfo).GetValue(targetObject);

    public static void SetMemberValue(this MemberInfo memberInfo, object? targetObject, object? value)
    {
        if (memberInfo is PropertyInfo property)
            property.SetValue(targetObject, value);
        else
            AsField(memberInfo).SetValue(targetObject, value);
    }

    public static Type GetTypeOfFieldOrProperty(this MemberInfo memberInfo) =>
        memberInfo is PropertyInfo property ? property.PropertyType : AsField(memberInfo).FieldType;

    private static FieldInfo AsField(MemberInfo member) =>
        member as FieldInfo ?? throw new ArgumentException($"{member.Name} is neither a field nor a property.", nameof(member));
}
