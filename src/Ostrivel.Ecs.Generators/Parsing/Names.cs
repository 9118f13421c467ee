namespace Ostrivel.Ecs.Generators.Parsing;

/// <summary>The naming rules of the data model.</summary>
internal static class Names
{
    public const string ComponentInterface = "Ostrivel.Ecs.IComponent";
    public const string ContextAttributeBase = "Ostrivel.Ecs.Attributes.ContextAttribute";
    public const string EntityContextAttribute = "Ostrivel.Ecs.Attributes.EntityContextAttribute";
    public const string UniqueAttribute = "Ostrivel.Ecs.Attributes.UniqueAttribute";
    public const string DontGenerateAttribute = "Ostrivel.Ecs.Attributes.DontGenerateAttribute";
    public const string CleanupAttribute = "Ostrivel.Ecs.Attributes.CleanupAttribute";
    public const string EventAttribute = "Ostrivel.Ecs.Attributes.EventAttribute";
    public const string FinalEventAttribute = "Ostrivel.Ecs.Attributes.FinalEventAttribute";
    public const string PrimaryEntityIndexAttribute = "Ostrivel.Ecs.Attributes.PrimaryEntityIndexAttribute";
    public const string EntityIndexAttribute = "Ostrivel.Ecs.Attributes.EntityIndexAttribute";
    public const string ConfigAttribute = "Ostrivel.Ecs.Attributes.ConfigAttribute";

    /// <summary>A class name less a trailing "Component".</summary>
    public static string ComponentName(string className) =>
        className.EndsWith("Component", System.StringComparison.Ordinal) && className.Length > "Component".Length
            ? className.Substring(0, className.Length - "Component".Length)
            : className;

    /// <summary>The name with its first letter in lower case.</summary>
    public static string Stem(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

    /// <summary>The name with its first letter in upper case.</summary>
    public static string Upper(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

    /// <summary>The parameter name of a field in add, replace and set operations.</summary>
    public static string Parameter(string fieldName) => "new" + Upper(fieldName);
}
