/*
 * Builds the text of the program-wide classes: Contexts, its lookup extensions and the Feature
 * base class. EmitContexts and EmitExtensions walk the same model.Indices and must agree, because
 * the first registers each index under a name constant and the second fetches it by that constant
 * and casts it. EmitFeature depends on no model. At run time the generated Contexts constructor
 * creates the contexts, then registers the indices, and the extension methods work only on what
 * was registered.
 */
using System.Linq;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes the contexts object, the entity index lookups and the feature base class.</summary>
internal static class ContextsEmitter
{
    public static string EmitContexts(DataModel model)
    {
        var w = new CodeWriter();
        w.Line("/// <summary>Owns every context of the program and registers the entity indices.</summary>");
        w.Open($"public partial class Contexts : {Framework.Ns}IContexts");
        w.Line("private static Contexts? _sharedInstance;");
        w.Line();
        w.Open("public Contexts()");
        foreach (var context in model.Contexts)
        {
            w.Line($"{context.Property} = new {context.ContextClass}();");
        }

        w.Line();
        // This call has to follow the assignments above, since each registration goes through a
        // context property that would otherwise still be null.
        w.Line("InitializeEntityIndices();");
        w.Close();
        w.Line();
        w.Open("public static Contexts sharedInstance");
        // The getter builds an instance only while the field is null, so a value assigned
        // beforehand is the one handed out.
        w.Line("get => _sharedInstance ??= new Contexts();");
        w.Line("set => _sharedInstance = value;");
        w.Close();
        foreach (var context in model.Contexts)
        {
            w.Line();
            w.Line($"public {context.ContextClass} {context.Property} {{ get; set; }}");
        }

        w.Line();
        // The generated property builds a new array at each read, so a caller that alters the
        // array leaves the contexts untouched. The order is that of model.Contexts.
        w.Line($"public {Framework.Ns}IContext[] allContexts => new {Framework.Ns}IContext[] {{ {string.Join(", ", model.Contexts.Select(c => c.Property))} }};");
        // An indexed component that belongs to two contexts yields two entries with the same name.
        // Distinct keeps one constant for both, as a second declaration would not compile.
        foreach (var name in model.Indices.Select(i => i.Name).Distinct())
        {
            w.Line();
            w.Line($"public const string {name} = \"{name}\";");
        }

        w.Line();
        w.Line("/// <summary>Receives an exception thrown by an event listener, the event system's name and the listener; null writes to the error stream.</summary>");
        w.Line("public global::System.Action<global::System.Exception, string, object>? OnListenerError { get; set; }");
        w.Line();
        w.Line("/// <summary>Reports a listener's exception; the event systems go on with the other listeners.</summary>");
        w.Open("public void ReportListenerError(global::System.Exception exception, string eventSystem, object listener)");
        // The delegate is copied to a local so that the null test and the call see the same value,
        // even if the property is changed in between.
        w.Line("var handler = OnListenerError;");
        w.Open("if (handler != null)");
        w.Line("handler(exception, eventSystem, listener);");
        w.Close();
        w.Open("else");
        w.Line("global::System.Console.Error.WriteLine(\"[EVENT] \" + eventSystem + \" listener \" + listener + \" failed: \" + exception);");
        w.Close();
        w.Close();
        w.Line();
        w.Open("public void Reset()");
        w.Open("foreach (var context in allContexts)");
        w.Line("context.Reset();");
        w.Close();
        w.Close();
        w.Line();
        w.Line("[global::Ostrivel.Ecs.Attributes.PostConstructor]");
        w.Open("public void InitializeEntityIndices()");
        // There is one registration per index and context; entries that share a name go to
        // different contexts' AddEntityIndex.
        foreach (var index in model.Indices)
        {
            var kind = index.IsPrimary ? "PrimaryEntityIndex" : "EntityIndex";
            var entity = index.Context.Entity;
            w.Line($"{index.Context.Property}.AddEntityIndex(new {Framework.Ns}{kind}<{entity}, {index.Field.Type}>(");
            w.Line($"    {index.Name},");
            w.Line($"    {index.Context.Property}.GetGroup({index.Context.Matcher}.{index.Component.Name}),");
            // The key getter uses the component it is given and reads it from the entity only when
            // that argument is null. The cast is needed to reach the key field.
            w.Line($"    (entity, component) => (({index.Component.TypeName})(component ?? entity.GetComponent({index.Context.Lookup}.{index.Component.Name}))).{index.Field.Name}));");
        }

        w.Close();
        w.Close();
        return w.ToString();
    }

    public static string EmitExtensions(DataModel model)
    {
        var w = new CodeWriter();
        w.Line("/// <summary>Lookups through the entity indices registered by <see cref=\"Contexts\"/>.</summary>");
        w.Open("public static class ContextsExtensions");
        // Tracks whether a method has been written, so blank lines stand between methods but not
        // before the first.
        var first = true;
        foreach (var index in model.Indices)
        {
            if (!first)
            {
                w.Line();
            }

            first = false;
            var entity = index.Context.Entity;
            var key = index.Field.Type;
            // IsPrimary and the key type must select the same index class here as in
            // InitializeEntityIndices, or the generated cast fails at run time. A primary index
            // gives one entity or null, a multi index a set.
            if (index.IsPrimary)
            {
                // The context class is the extension target, so an index name used in two contexts
                // gives two overloads rather than a clash.
                w.Open($"public static {entity}? GetEntityWith{index.Name}(this {index.Context.ContextClass} context, {key} {index.Field.Name})");
                w.Line($"return (({Framework.Ns}PrimaryEntityIndex<{entity}, {key}>)context.GetEntityIndex(Contexts.{index.Name})).GetEntity({index.Field.Name});");
            }
            else
            {
                w.Open($"public static global::System.Collections.Generic.IReadOnlySet<{entity}> GetEntitiesWith{index.Name}(this {index.Context.ContextClass} context, {key} {index.Field.Name})");
                w.Line($"return (({Framework.Ns}EntityIndex<{entity}, {key}>)context.GetEntityIndex(Contexts.{index.Name})).GetEntities({index.Field.Name});");
            }

            w.Close();
        }

        w.Close();
        return w.ToString();
    }

    public static string EmitFeature()
    {
        var w = new CodeWriter();
        w.Line("/// <summary>Base of every feature: an ordered group of systems.</summary>");
        w.Open($"public class Feature : {Framework.Systems}");
        w.Open("public Feature()");
        w.Close();
        w.Line();
        // Written with plain lines instead of Open, because the constructor initializer must stand
        // between the signature and the brace.
        w.Line("public Feature(string name)");
        w.Line("    : this()");
        w.Line("{");
        w.Line("}");
        w.Close();
        return w.ToString();
    }
}
