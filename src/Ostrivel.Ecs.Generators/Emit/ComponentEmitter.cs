/*
 * Writes declarations that go with the accessors: an interface for a component shared by contexts,
 * the listener interface and component of an event, and a class around a wrapped type. Each method
 * is independent and returns the text of one file. The member names written here must agree with
 * those AccessorEmitter writes.
 */
using System.Linq;
using Ostrivel.Ecs.Generators.Model;
using Ostrivel.Ecs.Generators.Parsing;

namespace Ostrivel.Ecs.Generators.Emit;

/// <summary>Writes generated component classes: shared entity interfaces, listener components and interfaces, wrappers.</summary>
internal static class ComponentEmitter
{
    /// <summary>
    /// Entity classes can satisfy this interface only if its members match those from
    /// AccessorEmitter.EmitEntity in name, type and parameters, so a change to one needs the same
    /// change in the other.
    /// </summary>
    public static string EmitSharedInterface(ContextComponent component)
    {
        var n = component.Name;
        var w = new CodeWriter();
        w.Line($"/// <summary>The entity members of {n}, shared by every context that has it.</summary>");
        w.Open($"{component.Access} interface I{n}Entity");
        if (component.IsFlag)
        {
            w.Line($"bool is{n} {{ get; set; }}");
        }
        else
        {
            var parameters = string.Join(", ", component.Fields.Select(f => f.Type + " " + Names.Parameter(f.Name)));
            w.Line($"{component.TypeName} {component.Stem} {{ get; }}");
            w.Line();
            w.Line($"bool has{n} {{ get; }}");
            w.Line();
            w.Line($"void Add{n}({parameters});");
            w.Line();
            w.Line($"void Replace{n}({parameters});");
            w.Line();
            w.Line($"void Remove{n}();");
        }

        w.Close();
        return w.ToString();
    }

    public static string EmitListener(EventInfo info, string entity)
    {
        var w = new CodeWriter();
        // Each field brings its own leading comma because the entity always comes first. A removed
        // event passes the entity alone, as does an event on a component without fields.
        var parameters = info.IsRemoved
            ? string.Empty
            : string.Concat(info.Component.Fields.Select(f => ", " + f.Type + " " + Names.Stem(f.Name)));
        w.Line($"/// <summary>Hears the {(info.IsAny ? "any" : "self")}-{(info.IsRemoved ? "removed" : "added")} event of {info.Context}.{info.Component.Name}.</summary>");
        w.Open($"{info.Component.Access} interface {info.InterfaceName}");
        w.Line($"void {info.MethodName}({entity} entity{parameters});");
        w.Close();
        w.Line();
        w.Line($"/// <summary>The listeners registered for {info.EventName}, in registration order.</summary>");
        w.Open($"{info.Component.Access} sealed class {info.ListenerComponentName}Component : {Framework.IComponent}");
        // The listener overloads on the entity read this field as value, and create the list when
        // the first listener is added.
        w.Line($"public {Framework.List("global::" + info.InterfaceName)} value = null!;");
        w.Close();
        return w.ToString();
    }

    /// <summary>
    /// Only the first field is used, so the model must hold at least one; an empty list would fail
    /// on the index.
    /// </summary>
    public static string EmitWrapper(ComponentModel wrapper)
    {
        var w = new CodeWriter();
        w.Line($"/// <summary>Holds a {wrapper.Name}.</summary>");
        w.Open($"public sealed class {wrapper.Name}Component : {Framework.IComponent}");
        w.Line($"public {wrapper.Fields[0].Type} value = null!;");
        w.Close();
        return w.ToString();
    }
}
