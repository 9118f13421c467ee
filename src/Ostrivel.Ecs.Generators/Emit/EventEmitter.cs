/*
 * Builds one reactive system class per event and a feature class per context that adds those
 * systems. EmitSystem first works out the names, the condition and the call arguments, then lets
 * EmitSelfDispatch or EmitAnyDispatch write the body of the loop over changed entities. Both end
 * in EmitCall, which wraps a single listener call. Listeners are arbitrary code that may change or
 * destroy entities during a run, so the generated loops copy listener lists and test the state
 * again between calls.
 */
using System.Linq;
using Ostrivel.Ecs.Generators.Model;
using Ostrivel.Ecs.Generators.Parsing;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes the event systems of a context and the event feature that holds them in order.</summary>
internal static class EventEmitter
{
    public static string EmitFeature(ContextData context)
    {
        var w = new CodeWriter();
        w.Line($"/// <summary>The event systems of the {context.Name} context, ordered by component name, added before removed.</summary>");
        w.Open($"public sealed class {context.Name}EventSystems : Feature");
        w.Open($"public {context.Name}EventSystems(Contexts contexts)");
        // The order of the Add calls is the order of context.Events, which Resolver has sorted;
        // this method does not sort.
        foreach (var info in context.Events)
        {
            w.Line($"Add(new {info.SystemName}(contexts));");
        }

        w.Close();
        w.Close();
        return w.ToString();
    }

    public static string EmitSystem(ContextData context, EventInfo info)
    {
        var entity = context.Entity;
        var listener = "global::" + info.InterfaceName;
        var component = info.Component;
        // Listener is null until Resolver attaches the listener component, which it does right
        // after creating the event, so only resolved events may be passed in.
        var listenerStem = info.Listener!.Stem;
        // A flag Moving is tested as isMoving, a component Health with fields as hasHealth.
        var has = component.IsFlag ? "is" + component.Name : "has" + component.Name;
        // States that the change still holds: for Health, "entity.hasHealth" after adding and
        // "!entity.hasHealth" after removal.
        var carriesComponent = info.IsRemoved ? "!entity." + has : "entity." + has;
        // Each argument starts with a comma because it follows "entity" in the call: fields X and
        // Y give "entity, component.X, component.Y". A removed component has no values left to
        // pass.
        var arguments = info.IsRemoved
            ? string.Empty
            : string.Concat(component.Fields.Select(f => ", component." + f.Name));
        // The local variable is written only when the arguments use it, that is for an added event
        // of a component with fields.
        var takesComponent = !info.IsRemoved && !component.IsFlag;

        var w = new CodeWriter();
        var family = info.IsAny ? "every any-listener of the context" : "the listeners on the changed entity";
        w.Line($"/// <summary>Tells {family} that {component.Name} was {(info.IsRemoved ? "removed" : "added or replaced")}.</summary>");
        w.Open($"{component.Access} sealed class {info.SystemName} : {Framework.Ns}ReactiveSystem<{entity}>");
        w.Line("private readonly Contexts _contexts;");
        if (info.IsAny)
        {
            w.Line($"private readonly {Framework.Group(entity)} _listeners;");
            w.Line($"private readonly {Framework.List(entity)} _entityBuffer;");
        }

        w.Line($"private readonly {Framework.List(listener)} _listenerBuffer;");
        w.Line();
        w.Line($"public {info.SystemName}(Contexts contexts)");
        w.Line($"    : base(contexts.{context.Property})");
        w.Line("{");
        w.Line($"    _contexts = contexts;");
        if (info.IsAny)
        {
            w.Line($"    _listeners = contexts.{context.Property}.GetGroup({context.Matcher}.{info.ListenerComponentName});");
            w.Line($"    _entityBuffer = new {Framework.List(entity)}();");
        }

        w.Line($"    _listenerBuffer = new {Framework.List(listener)}();");
        w.Line("}");
        w.Line();
        w.Line($"protected override {Framework.Ns}Collector<{entity}> GetTrigger({Framework.Context(entity)} context) =>");
        w.Line($"    {Framework.Ns}CollectorExtensions.CreateCollector(context, {Framework.Ns}CollectorExtensions.{(info.IsRemoved ? "Removed" : "Added")}({context.Matcher}.{component.Name}));");
        w.Line();
        // A self event also needs listeners on the changed entity. For an any event the listeners
        // sit on other entities, so only the component's state counts.
        var filter = info.IsAny ? carriesComponent : $"{carriesComponent} && entity.has{info.ListenerComponentName}";
        w.Line($"protected override bool Filter({entity} entity) => {filter};");
        w.Line();
        w.Open($"protected override void Execute({Framework.List(entity)} entities)");
        w.Open("foreach (var entity in entities)");
        if (info.IsAny)
        {
            EmitAnyDispatch(w, info, listenerStem, carriesComponent, takesComponent, arguments);
        }
        else
        {
            EmitSelfDispatch(w, info, listenerStem, takesComponent, arguments);
        }

        w.Close();
        w.Close();
        w.Close();
        return w.ToString();
    }

    /// <summary>
    /// Writes the loop body for listeners held by the changed entity. The caller must have opened
    /// the loop that declares "entity".
    /// </summary>
    private static void EmitSelfDispatch(CodeWriter w, EventInfo info, string listenerStem, bool takesComponent, string arguments)
    {
        // An earlier listener of this run may have changed the entity, dropped its listeners or destroyed it.
        w.Open("if (!entity.IsEnabled || !Filter(entity))");
        w.Line("continue;");
        w.Close();
        w.Line();
        if (takesComponent)
        {
            w.Line($"var component = entity.{info.Component.Stem};");
        }

        // The listeners are copied before the calls, because a listener that registers or
        // unregisters itself would change the list being enumerated, which makes List throw.
        w.Line("_listenerBuffer.Clear();");
        w.Line($"_listenerBuffer.AddRange(entity.{listenerStem}.value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        EmitCall(w, info, arguments);
        w.Close();
        // Source is null for generated listener components, and the pattern then fails as well.
        // Removal of the component does not trigger this step, only its being added or replaced.
        if (info.Component.Source is { IsFinalEvent: true } && !info.IsRemoved)
        {
            w.Line();

            // This is the entity's last event: its listeners have let go and must hear nothing more.
            w.Open("if (entity.IsEnabled)");
            w.Line("entity.RemoveAllEventListeners();");
            w.Close();
        }
    }

    /// <summary>
    /// Writes the loop body for listeners held by other entities: for each changed entity it visits
    /// each entity in the _listeners group. It takes the bare component condition, not the full
    /// filter, because Negate handles a single term.
    /// </summary>
    private static void EmitAnyDispatch(CodeWriter w, EventInfo info, string listenerStem, string carriesComponent, bool takesComponent, string arguments)
    {
        w.Open($"if ({Negate(carriesComponent)})");
        w.Line("continue;");
        w.Close();
        w.Line();
        if (takesComponent)
        {
            w.Line($"var component = entity.{info.Component.Stem};");
        }

        w.Open("foreach (var listenerEntity in _listeners.GetEntities(_entityBuffer))");

        // A listener earlier in this dispatch may have undone the change, or ended a listener entity.
        w.Open($"if ({Negate(carriesComponent)})");
        // Leaves the loop over listener entities, since the change is void for the rest of them
        // too; the outer loop goes on with the next changed entity.
        w.Line("break;");
        w.Close();
        w.Line();
        // This test concerns one listener entity, so it skips that one and the others are still
        // told.
        w.Open($"if (!listenerEntity.IsEnabled || !listenerEntity.has{info.ListenerComponentName})");
        w.Line("continue;");
        w.Close();
        w.Line();
        w.Line("_listenerBuffer.Clear();");
        w.Line($"_listenerBuffer.AddRange(listenerEntity.{listenerStem}.value);");
        w.Open("foreach (var listener in _listenerBuffer)");
        // The owner is the entity holding the listeners, whose end stops the calls; the first
        // argument passed to the listener remains the changed entity.
        EmitCall(w, info, arguments, "listenerEntity");
        w.Close();
        w.Close();
    }

    /// <summary>
    /// Must be written inside a loop over _listenerBuffer, as the generated break leaves that loop.
    /// If the first of three listeners destroys the owner, the other two are not called.
    /// </summary>
    private static void EmitCall(CodeWriter w, EventInfo info, string arguments, string owner = "entity")
    {
        // Listeners on an entity destroyed by an earlier listener hear nothing more.
        w.Open($"if (!{owner}.IsEnabled)");
        w.Line("break;");
        w.Close();
        w.Line();
        w.Open("try");
        w.Line($"listener.{info.MethodName}(entity{arguments});");
        w.Close();
        // Catching per call lets the loop carry on with the next listener after one has thrown.
        w.Open("catch (global::System.Exception exception)");
        w.Line($"_contexts.ReportListenerError(exception, \"{info.SystemName}\", listener);");
        w.Close();
    }

    /// <summary>
    /// Turns "!entity.hasHealth" into "entity.hasHealth" and back. It looks at the first character
    /// only, so a compound such as "a &amp;&amp; b" would wrongly become "!a &amp;&amp; b".
    /// </summary>
    private static string Negate(string condition) => condition.StartsWith("!", System.StringComparison.Ordinal) ? condition.Substring(1) : "!" + condition;
}
