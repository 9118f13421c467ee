/*
 * Builds the text of a context's context class, entity class and matcher class, each through its
 * own CodeWriter and returned as a string. The three methods share no state and can run in any
 * order. They do rely on a resolved model: the lookup, entity and matcher names come from
 * ContextData, and the component lists must already be filled and sorted by Resolver. The
 * generated classes are partial and refer to one another by name, so a naming change in
 * ContextData has to reach all of them.
 */
using System.Linq;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes a context's context, entity and matcher classes.</summary>
internal static class ContextEmitter
{
    public static string EmitContext(ContextData context)
    {
        var w = new CodeWriter();
        w.Line($"/// <summary>The {context.Name} context.</summary>");
        w.Open($"public sealed partial class {context.ContextClass} : {Framework.Context(context.Entity)}");
        // Both factories are static because the generated constructor hands them to its base
        // initializer, where instance members cannot be used yet.
        w.Line($"private static readonly global::System.Func<{Framework.Entity}, {Framework.Ns}IRetainCounter> RetainCounterFactory = entity => new {Framework.Ns}OwnerTrackingRetainCounter(entity);");
        w.Line($"private static readonly global::System.Func<{context.Entity}> EntityFactory = () => new {context.Entity}();");
        w.Line();
        w.Line($"public {context.ContextClass}()");
        w.Line($"    : base(");
        w.Line($"        {context.Lookup}.TotalComponents,");
        w.Line($"        0,");
        w.Line($"        new {Framework.Ns}ContextInfo(\"{context.Name}\", {context.Lookup}.componentNames, {context.Lookup}.componentTypes),");
        w.Line($"        RetainCounterFactory,");
        w.Line($"        EntityFactory)");
        w.Line("{");
        w.Line("}");
        w.Close();
        return w.ToString();
    }

    public static string EmitEntity(ContextData context, DataModel model)
    {
        // Each item brings its own leading comma, so the joined text can follow the base class
        // directly: a shared Health gives ", IHealthEntity", and no shared component gives an
        // empty string.
        var interfaces = model.Shared
            .Where(s => s.Contexts.Contains(context.Name) && !s.Component.DontGenerate)
            .Select(s => ", I" + s.Component.Name + "Entity");
        var w = new CodeWriter();
        w.Line($"/// <summary>An entity of the {context.Name} context.</summary>");
        w.Open($"public sealed partial class {context.Entity} : {Framework.Entity}{string.Concat(interfaces)}");
        // A flag has no fields, so one static instance can stand for it on all entities.
        foreach (var component in context.Generated.Where(c => c.IsFlag))
        {
            w.Line($"{component.Access} static readonly {component.TypeName} {component.Stem}Component = new {component.TypeName}();");
        }

        // ListenerOf is set just on the components Resolver creates for events. The call that
        // EventEmitter writes to this method therefore appears only for contexts that have at
        // least one listener component.
        var listeners = context.Components.Where(c => c.ListenerOf is not null).ToList();
        if (listeners.Count > 0)
        {
            w.Line();
            w.Line("/// <summary>Removes every listener component, so no listener registered on this entity is called again.</summary>");
            w.Open("public void RemoveAllEventListeners()");
            foreach (var listener in listeners)
            {
                // The generated test limits removal to the listener components the entity holds at
                // that moment.
                w.Open($"if (has{listener.Name})");
                w.Line($"Remove{listener.Name}();");
                w.Close();
            }

            w.Close();
        }

        w.Close();
        return w.ToString();
    }

    public static string EmitMatcher(ContextData context)
    {
        var entity = context.Entity;
        var w = new CodeWriter();
        w.Line($"/// <summary>The cached single-component matchers of the {context.Name} context and its combinators.</summary>");
        w.Open($"public sealed partial class {context.Matcher}");
        w.Line($"public static {Framework.Matcher(entity)} AllOf(params int[] indices) => {Framework.Matcher(entity)}.AllOf(indices);");
        w.Line();
        w.Line($"public static {Framework.Matcher(entity)} AllOf(params {Framework.IMatcher(entity)}[] matchers) => {Framework.Matcher(entity)}.AllOf(matchers);");
        w.Line();
        w.Line($"public static {Framework.Matcher(entity)} AnyOf(params int[] indices) => {Framework.Matcher(entity)}.AnyOf(indices);");
        w.Line();
        w.Line($"public static {Framework.Matcher(entity)} AnyOf(params {Framework.IMatcher(entity)}[] matchers) => {Framework.Matcher(entity)}.AnyOf(matchers);");
        w.Close();
        return w.ToString();
    }
}
