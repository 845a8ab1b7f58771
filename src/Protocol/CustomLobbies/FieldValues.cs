using System.Reflection;

namespace Duskmoot.Protocol;

/// <summary>Reads and writes a record's number and flag fields by name, as the rules editor binds its controls.</summary>
public static class FieldValues
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>An int is rounded half to even, a flag is set near 1, anything else is stored as it is.</summary>
    /// <exception cref="ArgumentException">The record has no such field.</exception>
    public static void Set(object target, string name, float value)
    {
        var field = Find(target, name);
        object converted = field.FieldType switch
        {
            var type when type == typeof(int) => (int)MathF.Round(value, MidpointRounding.ToEven),
            var type when type == typeof(bool) => MathF.Abs(value - 1) < 0.1f,
            _ => value,
        };
        field.SetValue(target, converted);
    }

    /// <summary>A flag reads 1 or 0.</summary>
    /// <exception cref="ArgumentException">The record has no such field.</exception>
    public static float Get(object target, string name) =>
        Find(target, name).GetValue(target) switch
        {
            int number => number,
            bool flag => flag ? 1 : 0,
            float number => number,
            var other => Convert.ToSingle(other, System.Globalization.CultureInfo.InvariantCulture),
        };

    private static FieldInfo Find(object target, string name)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, Instance | BindingFlags.DeclaredOnly) is { } field)
                return field;
        }
        throw new ArgumentException($"Field '{name}' not found in type '{target.GetType().FullName}'");
    }
}
