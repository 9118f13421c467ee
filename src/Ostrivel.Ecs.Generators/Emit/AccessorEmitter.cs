/*
 * Builds the source text through which game code reaches one component of one context. Emit writes
 * partial classes into a single CodeWriter: the entity members first, then the context members if
 * the component is unique, and finally the matcher property. The parts lean on each other in the
 * generated code: context members call the entity members and find their entity through a group
 * made from the matcher. Flags take a shorter path that yields a bool property in place of value,
 * add, replace and remove members. Each Open needs its own Close, since the writer follows the
 * order of calls.
 */
using System.Linq;
using Ostrivel.Ecs.Generators.Model;
using Ostrivel.Ecs.Generators.Parsing;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes the accessors of one component in one context: entity, context (unique) and matcher members.</summary>
internal static class AccessorEmitter
{
    public static string Emit(ContextData context, ContextComponent component)
    {
        var w = new CodeWriter();
        EmitEntity(w, context, component);
        if (component.IsUnique)
        {
            w.Line();
            EmitUnique(w, context, component);
        }

        w.Line();
        EmitMatcher(w, context, component);
        return w.ToString();
    }

    /// <summary>
    /// Gives the text of a lookup member, not a number: lookup GameLookup and component Position
    /// yield GameLookup.Position, which is resolved when the generated code is compiled.
    /// </summary>
    private static string Index(ContextData context, ContextComponent component) => $"{context.Lookup}.{component.Name}";

    /// <summary>
    /// Parameters, Arguments and EmitWrite all pass field names through Names.Parameter, so
    /// declarations, forwarded calls and assignments agree. A component without fields gives an
    /// empty string.
    /// </summary>
    private static string Parameters(ContextComponent component) =>
        string.Join(", ", component.Fields.Select(f => f.Type + " " + Names.Parameter(f.Name)));

    private static string Arguments(ContextComponent component) =>
        string.Join(", ", component.Fields.Select(f => Names.Parameter(f.Name)));

    private static void EmitEntity(CodeWriter w, ContextData context, ContextComponent component)
    {
        var index = Index(context, component);
        var n = component.Name;
        var stem = component.Stem;
        w.Open($"public partial class {context.Entity}");
        // A flag has no data, so its presence is its value: reading asks HasComponent, writing
        // adds or removes.
        if (component.IsFlag)
        {
            w.Open($"{component.Access} bool is{n}");
            w.Line($"get => HasComponent({index});");
            w.Open("set");
            // Assigning the current value does nothing, so setting true twice adds the component
            // once.
            w.Open($"if (value != is{n})");
            w.Line($"var index = {index};");
            w.Open("if (value)");
            w.Line("var componentPool = GetComponentPool(index);");
            // A pooled instance is preferred; otherwise the code reads a member named from the
            // stem plus Component, a name that must resolve inside the entity class.
            w.Line($"var component = componentPool.Count > 0 ? componentPool.Pop() : {stem}Component;");
            w.Line("AddComponent(index, component);");
            w.Close();
            w.Open("else");
            w.Line("RemoveComponent(index);");
            w.Close();
            // The remaining closes end, in turn, the change test, the setter, the property and the
            // class.
            w.Close();
            w.Close();
            w.Close();
            w.Close();
            return;
        }

        w.Line($"{component.Access} {component.TypeName} {stem} => ({component.TypeName})GetComponent({index});");
        w.Line();
        w.Line($"{component.Access} bool has{n} => HasComponent({index});");
        w.Line();
        EmitWrite(w, component, index, "Add", "AddComponent");
        w.Line();
        EmitWrite(w, component, index, "Replace", "ReplaceComponent");
        w.Line();
        w.Open($"{component.Access} void Remove{n}()");
        w.Line($"RemoveComponent({index});");
        w.Close();
        // Listener components get extra overloads that take one listener, beside the ones above
        // that take the whole list.
        if (component.ListenerOf is { } listenerOf)
        {
            var listener = "global::" + listenerOf.InterfaceName;
            w.Line();
            w.Open($"{component.Access} void Add{n}({listener} value)");
            // For the first listener a new list is made; a second is added to the same list, which
            // then holds 2. Both cases end in Replace, so ReplaceComponent must accept an entity
            // that does not have the component yet. The field name value has to match the one
            // ComponentEmitter.EmitListener declares.
            w.Line($"var listeners = has{n} ? {stem}.value : new {Framework.List(listener)}();");
            w.Line("listeners.Add(value);");
            w.Line($"Replace{n}(listeners);");
            w.Close();
            w.Line();
            // By default, removing the last listener removes the component too; passing false
            // keeps it with an empty list. The list is read without a has test, so the component
            // must be present.
            w.Open($"{component.Access} void Remove{n}({listener} value, bool removeComponentWhenEmpty = true)");
            w.Line($"var listeners = {stem}.value;");
            w.Line("listeners.Remove(value);");
            w.Open("if (removeComponentWhenEmpty && listeners.Count == 0)");
            w.Line($"Remove{n}();");
            w.Close();
            w.Open("else");
            w.Line($"Replace{n}(listeners);");
            w.Close();
            w.Close();
        }

        w.Close();
    }

    /// <summary>
    /// Add and Replace share this body and differ only in verb and final operation. Every field is
    /// assigned before the component is handed over, so the receiving call sees complete values.
    /// </summary>
    private static void EmitWrite(CodeWriter w, ContextComponent component, string index, string verb, string operation)
    {
        w.Open($"{component.Access} void {verb}{component.Name}({Parameters(component)})");
        w.Line($"var index = {index};");
        w.Line($"var component = CreateComponent<{component.TypeName}>(index);");
        foreach (var field in component.Fields)
        {
            w.Line($"component.{field.Name} = {Names.Parameter(field.Name)};");
        }

        w.Line($"{operation}(index, component);");
        w.Close();
    }

    /// <summary>
    /// A unique component sits on at most one entity of the context, so the context can offer it
    /// directly by looking up that entity.
    /// </summary>
    private static void EmitUnique(CodeWriter w, ContextData context, ContextComponent component)
    {
        var n = component.Name;
        var stem = component.Stem;
        // Keeps the text after the last dot, so A.B.ScoreComponent gives ScoreComponent; it
        // appears only in exception messages.
        var className = component.FullName.Split('.').Last();
        w.Open($"public partial class {context.ContextClass}");
        w.Line($"private {Framework.Group(context.Entity)}? _{stem}Group;");
        w.Line();
        // The group is requested on first use and kept in the field; a null entity is how the
        // members below learn that the component is absent.
        w.Line($"{component.Access} {context.Entity}? {stem}Entity => (_{stem}Group ??= GetGroup({context.Matcher}.{n})).GetSingleEntity();");
        if (component.IsFlag)
        {
            w.Line();
            w.Open($"{component.Access} bool is{n}");
            w.Line($"get => {stem}Entity != null;");
            w.Open("set");
            w.Line($"var entity = {stem}Entity;");
            // Only a real change passes this test, so in the else branch the entity is known to
            // exist, which the null-forgiving operator there relies on. Switching off destroys the
            // whole entity with anything else it carries.
            w.Open("if (value != (entity != null))");
            w.Open("if (value)");
            w.Line($"CreateEntity().is{n} = true;");
            w.Close();
            w.Open("else");
            w.Line("entity!.Destroy();");
            w.Close();
            w.Close();
            w.Close();
            w.Close();
            w.Close();
            return;
        }

        // Spliced in after the null-coalescing operator as a throw expression, so the getter and
        // Remove fail with the same message.
        var missing = $"throw new {Framework.EcsException}(\"Cannot reach {n}: \" + ContextInfo.Name + \" has no entity with {className}!\", \"You should check context.has{n} before reading or removing it.\")";
        w.Line();
        w.Line($"{component.Access} {component.TypeName} {stem} => ({stem}Entity ?? {missing}).{stem};");
        w.Line();
        w.Line($"{component.Access} bool has{n} => {stem}Entity != null;");
        w.Line();
        // Set refuses to make a second entity and returns the new one, so the caller can add more
        // to it.
        w.Open($"{component.Access} {context.Entity} Set{n}({Parameters(component)})");
        w.Open($"if (has{n})");
        w.Line($"throw new {Framework.EcsException}(");
        w.Line($"    \"Could not set {n}!\\n\" + ContextInfo.Name + \" already has an entity with {className}!\",");
        w.Line($"    \"You should check if the context already has a {stem}Entity before setting it or use context.Replace{n}().\");");
        w.Close();
        w.Line();
        w.Line("var entity = CreateEntity();");
        w.Line($"entity.Add{n}({Arguments(component)});");
        w.Line("return entity;");
        w.Close();
        w.Line();
        // Replace is the forgiving form: with no entity it falls back to Set and creates one,
        // otherwise it updates the component in place on the existing entity.
        w.Open($"{component.Access} void Replace{n}({Parameters(component)})");
        w.Line($"var entity = {stem}Entity;");
        w.Open("if (entity == null)");
        w.Line($"Set{n}({Arguments(component)});");
        w.Close();
        w.Open("else");
        w.Line($"entity.Replace{n}({Arguments(component)});");
        w.Close();
        w.Close();
        w.Line();
        // Removing a unique component destroys its entity rather than just detaching the
        // component.
        w.Open($"{component.Access} void Remove{n}()");
        w.Line($"({stem}Entity ?? {missing}).Destroy();");
        w.Close();
        w.Close();
    }

    /// <summary>
    /// The matcher is built on first read and kept in a static field. That field is assigned last,
    /// after ComponentNames, so it only holds a matcher that already has its names.
    /// </summary>
    private static void EmitMatcher(CodeWriter w, ContextData context, ContextComponent component)
    {
        var n = component.Name;
        var matcher = Framework.IMatcher(context.Entity);
        w.Open($"public sealed partial class {context.Matcher}");
        w.Line($"private static {matcher}? _matcher{n};");
        w.Line();
        w.Open($"{component.Access} static {matcher} {n}");
        w.Open("get");
        w.Open($"if (_matcher{n} == null)");
        w.Line($"var matcher = {Framework.Matcher(context.Entity)}.AllOf({Index(context, component)});");
        w.Line($"matcher.ComponentNames = {context.Lookup}.componentNames;");
        w.Line($"_matcher{n} = matcher;");
        w.Close();
        w.Line();
        w.Line($"return _matcher{n};");
        w.Close();
        w.Close();
        w.Close();
    }
}
