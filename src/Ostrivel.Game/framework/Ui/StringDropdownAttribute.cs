using System.Reflection;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// Marks a string field whose value is one of the string constants of <see cref="Types"/>; the
/// developers' tools show it as a drop-down (with an empty choice when <see cref="AllowNone"/>).
/// It has no effect in the game.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StringDropdownAttribute : Attribute
{
    public StringDropdownAttribute(params Type[] types)
        : this(false, types)
    {
    }

    public StringDropdownAttribute(bool allowNone, params Type[] types)
    {
        AllowNone = allowNone;
        Types = types;
    }

    public Type[] Types { get; }

    public bool AllowNone { get; }
}

/// <summary>Reflection helpers of the developers' tools.</summary>
public static class TypeExtensions
{
    /// <summary>The values of the public constant string fields of <paramref name="type"/> and its base types, in field order.</summary>
    public static IEnumerable<string> GetConstStringValues(this Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(f => f.IsLiteral && !f.IsInitOnly && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
