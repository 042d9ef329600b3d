using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;

namespace KorvoPackage.RuntimeDebugging.InGameConsole;

/// <summary>
/// One member of an option container as the console shows it: a public property (a value, editable when
/// it can be written, kept inside its range annotation) or a public operation without arguments (a button).
/// </summary>
public sealed class ConsoleOption
{
    private const string NoCategory = "Other";

    private ConsoleOption(object container, string category, MemberInfo member, PropertyInfo? property, MethodInfo? method)
    {
        Container = container;
        Category = category;
        Name = member.Name;
        Caption = member.GetCustomAttribute<DisplayNameAttribute>()?.DisplayName ?? member.Name;
        Property = property;
        Method = method;
        var range = (property as MemberInfo)?.GetCustomAttribute<RangeAttribute>();
        Range = range is null ? null : (Convert.ToDouble(range.Minimum, CultureInfo.InvariantCulture), Convert.ToDouble(range.Maximum, CultureInfo.InvariantCulture));
    }

    public object Container { get; }

    public string Category { get; }

    public string Name { get; }

    /// <summary>What the console shows: the member's display name when it has one, else its name.</summary>
    public string Caption { get; }

    public PropertyInfo? Property { get; }

    public MethodInfo? Method { get; }

    public (double Min, double Max)? Range { get; }

    public bool IsButton => Method is not null;

    public bool IsEditable => Property is { CanWrite: true };

    public object? Value => Property?.GetValue(Container);

    /// <summary>The container's options, grouped by category name in name order: values first, then buttons, each in declaration order.</summary>
    public static List<ConsoleOption> Of(object container)
    {
        var type = container.GetType();
        const BindingFlags Shown = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var members = type.GetProperties(Shown).Where(p => p.GetIndexParameters().Length == 0).Cast<MemberInfo>()
            .Concat(type.GetMethods(Shown).Where(m => !m.IsSpecialName && m.GetParameters().Length == 0 && m.ReturnType == typeof(void)))
            .OrderBy(member => member.MetadataToken);
        return [.. members
            .Select(member => new ConsoleOption(container, member.GetCustomAttribute<CategoryAttribute>()?.Category ?? NoCategory, member, member as PropertyInfo, member as MethodInfo))
            .OrderBy(option => option.Category, StringComparer.Ordinal)
            .ThenBy(option => option.IsButton)];
    }

    public void Press() => Method?.Invoke(Container, null);

    /// <summary>Writes a typed value: whole numbers and reals in the invariant culture, kept inside the range; unreadable text changes nothing.</summary>
    public bool TrySet(string text)
    {
        if (Property is not { CanWrite: true } property)
        {
            return false;
        }

        var kind = property.PropertyType;
        if (kind == typeof(int) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            property.SetValue(Container, (int)System.Math.Clamp(Limit(whole), int.MinValue, int.MaxValue));
            return true;
        }

        if (kind == typeof(float) && RuntimeDebug.SerializationUtility.TryDeserializeFloat(text, out var real))
        {
            property.SetValue(Container, (float)Limit(real));
            return true;
        }

        return false;
    }

    /// <summary>Chooses the enumeration member at <paramref name="position"/> in order of value.</summary>
    public void SetMember(int position)
    {
        if (Property is { CanWrite: true } property && property.PropertyType.IsEnum)
        {
            var members = Members(property.PropertyType);
            if (position >= 0 && position < members.Length)
            {
                property.SetValue(Container, members[position]);
            }
        }
    }

    public static object[] Members(Type enumType) =>
        [.. Enum.GetValues(enumType).Cast<object>().OrderBy(member => Convert.ToInt64(member, CultureInfo.InvariantCulture))];

    private double Limit(double value) => Range is { } range ? System.Math.Clamp(value, range.Min, range.Max) : value;
}
