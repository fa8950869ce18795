/*
 * Turns the members of a type that carry a CategoryAttribute into options a panel can show and
 * change. ListOf reflects over the type, and Describe reads each member's attributes. An option
 * keeps no target: reading, writing, stepping and pressing take the object on each call and reach
 * it through reflection, and kind tells which of these suit the member.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Kestrune.Tools;

/// <summary>One field or button of the options panel: a public property or parameterless method of an object.</summary>
public sealed record DebugOption(string Category, string Name, int Sort, MemberInfo Member, double Increment)
{
    public enum Kind
    {
        Switch,
        Choice,
        Number,
        Text,
        Action,
    }

    /// <summary>
    /// The order of the arms matters: a property without a setter is Text whatever its type, so a
    /// read-only bool is shown, not switched.
    /// </summary>
    public Kind kind => Member switch
    {
        MethodInfo => Kind.Action,
        PropertyInfo { CanWrite: false } => Kind.Text,
        PropertyInfo { PropertyType: var type } when type == typeof(bool) => Kind.Switch,
        PropertyInfo { PropertyType.IsEnum: true } => Kind.Choice,
        PropertyInfo { PropertyType: var type } when type == typeof(int) || type == typeof(float) => Kind.Number,
        _ => Kind.Text,
    };

    /// <summary>
    /// The cast throws for a method, so Read checks the member first.
    /// </summary>
    private PropertyInfo property => (PropertyInfo)Member;

    /// <summary>The categories in order of first appearance, and in each its options by sort priority.</summary>
    public static List<(string Category, List<DebugOption> Options)> ListOf(Type type)
    {
        // Properties come before methods, which settles the order of categories and, as OrderBy is
        // stable, of options with equal priority. Inherited properties are listed, inherited
        // methods are not.
        var members = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Cast<MemberInfo>()
            .Concat(type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(method => method is { IsSpecialName: false, ReturnType.Name: "Void" }
                    && method.GetParameters().Length == 0));
        return
        [
            .. members.Select(Describe).OfType<DebugOption>()
                .GroupBy(option => option.Category)
                .Select(group => (group.Key, group.OrderBy(option => option.Sort).ToList())),
        ];
    }

    public object? Read(object target) => Member is PropertyInfo ? property.GetValue(target) : null;

    public string Show(object target) => Read(target) switch
    {
        float number => number.ToString("0.##", CultureInfo.InvariantCulture),
        var value => value?.ToString() ?? "",
    };

    /// <summary>
    /// Invoke wraps an exception from the method in a TargetInvocationException, so the real cause
    /// is its InnerException.
    /// </summary>
    public void Press(object target) => ((MethodInfo)Member).Invoke(target, null);

    public void Write(object target, object value) => property.SetValue(target, value);

    /// <summary>Moves a number by its increment, or an enumeration to its next or previous value.</summary>
    public void Step(object target, int direction)
    {
        // Other values, null among them, match no case and stay as they are.
        switch (Read(target))
        {
            case int whole:
                // A whole number moves by at least 1: an increment of 0.25 rounds to 0 and is
                // raised to 1.
                Write(target, whole + (int)Math.Max(1, Math.Round(Increment)) * direction);
                break;
            case float number:
                // Rounding to six decimals keeps repeated steps of, say, 0.1 from gathering float
                // error.
                Write(target, (float)Math.Round(number + Increment * direction, 6));
                break;
            case Enum value:
                // Value and list must share the underlying type, or IndexOf would find no equal
                // boxed number. Adding the count lets a step back wrap: of three values, index 0
                // gives (0 - 1 + 3) % 3 = 2.
                var values = Enum.GetValuesAsUnderlyingType(value.GetType()).Cast<object>().ToList();
                var next = (values.IndexOf(Convert.ChangeType(value, values[0].GetType())) + direction + values.Count)
                    % values.Count;
                Write(target, Enum.ToObject(value.GetType(), values[next]));
                break;
        }
    }

    /// <summary>
    /// Null, which ListOf filters out, marks a member without a category. Other attributes are
    /// optional: the defaults are the member's own name, priority 0 and increment 1.
    /// </summary>
    private static DebugOption? Describe(MemberInfo member)
    {
        if (member.GetCustomAttribute<CategoryAttribute>() is not { } category)
            return null;
        var name = member.GetCustomAttribute<DebugPanelOptions.DisplayNameAttribute>()?.DisplayName ?? member.Name;
        var sort = member.GetCustomAttribute<DebugPanelOptions.SortAttribute>()?.Priority ?? 0;
        var increment = member.GetCustomAttribute<DebugPanelOptions.IncrementAttribute>()?.Step ?? 1;
        return new DebugOption(category.Category, name, sort, member, increment);
    }
}
