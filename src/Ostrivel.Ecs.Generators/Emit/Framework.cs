/*
 * Composes the fully qualified names of framework and list types that the emitters paste into
 * generated code.
 */
namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>The framework's type names as generated code writes them.</summary>
internal static class Framework
{
    /// <summary>
    /// Ends in a dot so a type name can be appended directly. The global:: prefix keeps a user's
    /// own namespaces from capturing the name.
    /// </summary>
    public const string Ns = "global::Ostrivel.Ecs.";
    public const string Entity = Ns + "Entity";
    public const string IComponent = Ns + "IComponent";
    public const string EcsException = Ns + "EcsException";
    public const string ICleanupSystem = Ns + "ICleanupSystem";
    public const string Systems = Ns + "Systems";

    public static string Context(string entity) => Ns + "Context<" + entity + ">";

    public static string Group(string entity) => Ns + "Group<" + entity + ">";

    public static string Matcher(string entity) => Ns + "Matcher<" + entity + ">";

    public static string IMatcher(string entity) => Ns + "IMatcher<" + entity + ">";

    public static string List(string item) => "global::System.Collections.Generic.List<" + item + ">";
}
