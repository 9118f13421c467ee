/*
 * Builds a static class that ties each component of a context to its number, name and type. It
 * reads context.Components as it stands, so Resolver must have sorted the list and set each Index
 * before.
 */
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes a context's component index table.</summary>
internal static class LookupEmitter
{
    public static string Emit(ContextData context)
    {
        var w = new CodeWriter();
        w.Line($"/// <summary>The component indices of the {context.Name} context, in index order.</summary>");
        w.Open($"public static class {context.Lookup}");
        foreach (var component in context.Components)
        {
            w.Line($"public const int {component.Name} = {component.Index};");
        }

        if (context.Components.Count > 0)
        {
            w.Line();
        }

        w.Line($"public const int TotalComponents = {context.Components.Count};");
        w.Line();
        // Position i in this array and in componentTypes must describe the component whose
        // constant is i. That holds because all three loops walk the same list, numbered from zero
        // without gaps.
        w.Open("public static readonly string[] componentNames =");
        foreach (var component in context.Components)
        {
            w.Line($"\"{component.Name}\",");
        }

        w.Close(";");
        w.Line();
        w.Open("public static readonly global::System.Type[] componentTypes =");
        foreach (var component in context.Components)
        {
            w.Line($"typeof({component.TypeName}),");
        }

        w.Close(";");
        w.Close();
        return w.ToString();
    }
}
