/*
 * Generates systems that clear marked components from a context, either by destroying their
 * entities or by removing just the component. Ordered picks and sorts the components, SystemName
 * names their classes, EmitSystem writes one system for each, and EmitFeature writes the class
 * that adds them in sorted order. Both emit methods take names from SystemName, so the feature
 * always refers to classes that match.
 */
using System.Collections.Generic;
using System.Linq;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes the end-of-frame cleanup systems of a context and the feature that holds them.</summary>
internal static class CleanupEmitter
{
    /// <summary>
    /// Ties in CleanupOrder are settled by name, ignoring case, which keeps the output stable. For
    /// example, B with 1, z with 0 and a with 1 come out as z, a, B.
    /// </summary>
    public static List<ContextComponent> Ordered(ContextData context) =>
        context.Generated
            .Where(c => c.Cleanup != CleanupKind.None)
            .OrderBy(c => c.CleanupOrder)
            .ThenBy(c => c.Name, System.StringComparer.OrdinalIgnoreCase)
            .ToList();

    /// <summary>
    /// A Destroy cleanup of Hit in Game gives DestroyHitGameSystem; a removing one gives
    /// RemoveHitGameSystem.
    /// </summary>
    public static string SystemName(ContextData context, ContextComponent component) =>
        (component.Cleanup == CleanupKind.Destroy ? "Destroy" : "Remove") + component.Name + context.Name + "System";

    public static string EmitSystem(ContextData context, ContextComponent component)
    {
        var name = SystemName(context, component);
        var w = new CodeWriter();
        var action = component.Cleanup == CleanupKind.Destroy ? "Destroys every entity that carries" : "Removes from every entity";
        w.Line($"/// <summary>{action} {component.Name} in the cleanup pass.</summary>");
        w.Open($"public sealed class {name} : {Framework.ICleanupSystem}");
        // The loop walks entities copied into this reused buffer, because destroying entities or
        // removing components changes the group itself.
        w.Line($"private readonly {Framework.Group(context.Entity)} _group;");
        w.Line($"private readonly {Framework.List(context.Entity)} _buffer = new {Framework.List(context.Entity)}();");
        w.Line();
        w.Open($"public {name}(Contexts contexts)");
        w.Line($"_group = contexts.{context.Property}.GetGroup({context.Matcher}.{component.Name});");
        w.Close();
        w.Line();
        w.Open("public void Cleanup()");
        w.Open("foreach (var entity in _group.GetEntities(_buffer))");
        if (component.Cleanup == CleanupKind.Destroy)
        {
            // An earlier destroy's hooks may already have ended an entity of the snapshot.
            w.Open("if (entity.IsEnabled)");
            w.Line("entity.Destroy();");
            w.Close();
        }
        else if (component.IsFlag)
        {
            // The generated flag setter ignores an unchanged value, so no test for presence is
            // written.
            w.Line($"entity.is{component.Name} = false;");
        }
        else
        {
            // Handling an earlier entity may already have ended this one or taken its component,
            // so both are checked before Remove.
            w.Open($"if (entity.IsEnabled && entity.has{component.Name})");
            w.Line($"entity.Remove{component.Name}();");
            w.Close();
        }

        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    public static string EmitFeature(ContextData context)
    {
        var w = new CodeWriter();
        w.Line($"/// <summary>The cleanup systems of the {context.Name} context, in order.</summary>");
        w.Open($"public sealed class {context.Name}CleanupSystems : Feature");
        w.Open($"public {context.Name}CleanupSystems(Contexts contexts)");
        foreach (var component in Ordered(context))
        {
            w.Line($"Add(new {SystemName(context, component)}(contexts));");
        }

        w.Close();
        w.Close();
        return w.ToString();
    }
}
