/*
 * Turns the parsed declarations into the DataModel that the emitters read. Resolve first collects
 * diagnostics and fixes the contexts, then spreads each component over its contexts, adding
 * events, listener components and indices on the way. Only when the tables are complete does it
 * sort them and number the components. Problems are recorded as diagnostics and resolution goes
 * on, so the model can be partial. The sorting keys decide the order of the generated code.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;

namespace Ostrivel.Ecs.Generators.Model;

/// <summary>Puts the declared contexts and components together into the data model.</summary>
internal static class Resolver
{
    public static DataModel Resolve(
        ImmutableArray<Parsed<ContextModel>> contexts,
        ImmutableArray<Parsed<ComponentModel>> components,
        ImmutableArray<Parsed<ConfigModel>> configs)
    {
        var model = new DataModel();
        foreach (var parsed in contexts)
        {
            model.Diagnostics.AddRange(parsed.Diagnostics);
        }

        foreach (var parsed in components)
        {
            model.Diagnostics.AddRange(parsed.Diagnostics);
        }

        foreach (var parsed in configs)
        {
            model.Diagnostics.AddRange(parsed.Diagnostics);
        }

        // Declarations that gave no model drop out, and of several with the same name the first is
        // kept. Names are matched with regard to case but sorted without, so Game and game would
        // be two contexts.
        var declared = contexts.Select(c => c.Model).OfType<ContextModel>()
            .GroupBy(c => c.Name, StringComparer.Ordinal).Select(g => g.First())
            .OrderBy(c => c.Name, StringComparer.OrdinalIgnoreCase).ToList();
        var defaults = declared.Where(c => c.IsDefault).ToList();
        // With several defaults the diagnostic points at the second, and work continues with the
        // first in name order.
        if (defaults.Count > 1)
        {
            model.Diagnostics.Add(new DiagnosticInfo(
                Generators.Diagnostics.DefaultContext.Id,
                defaults[1].Location,
                new[] { $"Only one context can be the default, found {string.Join(", ", defaults.Select(d => d.Name))}" }.ToEquatableArray()));
        }

        var byName = new Dictionary<string, ContextData>(StringComparer.Ordinal);
        foreach (var context in declared)
        {
            var data = new ContextData(context.Name);
            byName.Add(context.Name, data);
            model.Contexts.Add(data);
            // Picks the same context as defaults.Take(1) below, since both take the first default
            // of the same sorted list.
            if (context.IsDefault && model.DefaultContext is null)
            {
                model.DefaultContext = data;
            }
        }

        model.Configs.AddRange(configs.Select(c => c.Model).OfType<ConfigModel>()
            .OrderBy(c => c.Order)
            .ThenBy(c => c.Name, StringComparer.OrdinalIgnoreCase));
        // Configurations become ordinary components here and so take the same path. They carry no
        // context marker, which sends them to the default context.
        var declaredComponents = components.Select(c => c.Model).OfType<ComponentModel>()
            .Concat(model.Configs.Select(ComponentOf))
            .ToList();
        foreach (var component in declaredComponents)
        {
            var names = component.Contexts.Count > 0 ? component.Contexts.ToList() : defaults.Take(1).Select(d => d.Name).ToList();
            if (names.Count == 0)
            {
                model.Diagnostics.Add(new DiagnosticInfo(
                    Generators.Diagnostics.DefaultContext.Id,
                    component.Location,
                    new[] { $"Component '{component.FullName}' has no context marker and no context is declared as the default" }.ToEquatableArray()));
                continue;
            }

            if (component.IsWrapper)
            {
                // Runs once per component, outside the loop over contexts, so a wrapper in two
                // contexts is listed once.
                model.Wrappers.Add(component);
            }

            var isShared = names.Count > 1;
            var members = new List<ContextComponent>();
            for (var position = 0; position < names.Count; position++)
            {
                // A marker that names no declared context is skipped, yet position still counts
                // it, so MarkerPosition refers to the markers as declared.
                if (!byName.TryGetValue(names[position], out var context))
                {
                    continue;
                }

                // Each context needs its own member object because Index is set per context table.
                var member = new ContextComponent(component.Name, component.FullName, component.TypeName, component.Fields.ToList())
                {
                    IsUnique = component.IsUnique,
                    DontGenerate = component.DontGenerate,
                    Cleanup = component.Cleanup,
                    CleanupOrder = component.CleanupOrder,
                    IsShared = isShared,
                    Source = component,
                };
                context.Components.Add(member);
                members.Add(member);
                // For a removed any-event of Health shared in context Game, the event is
                // AnyGameHealthRemoved and the interface IAnyGameHealthRemovedListener, while the
                // method is OnAnyHealthRemoved, without the context.
                foreach (var e in component.Events)
                {
                    var info = new EventInfo(context.Name, member, e.IsAny, e.IsRemoved, isShared, e.Priority);
                    context.Events.Add(info);
                    // The listeners live in a component of the same context, so it must join the
                    // table before sorting to receive an index. It has one field, a list of the
                    // listener interface, and no Source.
                    info.Listener = new ContextComponent(
                        info.ListenerComponentName,
                        info.ListenerComponentName + "Component",
                        "global::" + info.ListenerComponentName + "Component",
                        [new FieldModel("value", "global::System.Collections.Generic.List<global::" + info.InterfaceName + ">", IndexKind.None)])
                    {
                        ListenerOf = info,
                    };
                    context.Components.Add(info.Listener);
                }

                foreach (var field in component.Fields.Where(f => f.Index != IndexKind.None))
                {
                    // The component's name alone serves for a sole field or one called Value. In
                    // Player with indexed fields Value and Id, the first index is named Player and
                    // the second adds the field name to it.
                    var indexName = component.Fields.Count == 1 || field.Name == "Value" ? component.Name : component.Name + Parsing.Names.Upper(field.Name);
                    model.Indices.Add(new IndexData(indexName, context, member, field, field.Index == IndexKind.Primary, position));
                }
            }

            // The first member stands for the component in all its contexts, and only names of
            // declared contexts are kept, in marker order.
            if (isShared && members.Count > 0)
            {
                model.Shared.Add((members[0], names.Where(byName.ContainsKey).ToList()));
            }
        }

        foreach (var context in model.Contexts)
        {
            // Numbers follow the full class name without regard to case: b.Health, A.Speed and
            // C.Name get 1, 0 and 2. Adding a component can therefore shift the numbers of those
            // after it.
            context.Components.Sort((a, b) => string.Compare(a.FullName, b.FullName, StringComparison.OrdinalIgnoreCase));
            for (var i = 0; i < context.Components.Count; i++)
            {
                context.Components[i].Index = i;
                if (i > 0 && string.Equals(context.Components[i - 1].Name, context.Components[i].Name, StringComparison.Ordinal))
                {
                    // A generated listener component has no source location, so the neighbour's is
                    // used; if both are generated the location is null.
                    model.Diagnostics.Add(new DiagnosticInfo(
                        Generators.Diagnostics.DuplicateComponent.Id,
                        context.Components[i].Source?.Location ?? context.Components[i - 1].Source?.Location,
                        new[] { context.Name, context.Components[i].Name, context.Components[i - 1].FullName, context.Components[i].FullName }.ToEquatableArray()));
                }
            }

            context.Events.Sort(EventOrder);
        }

        model.Shared.Sort((a, b) => string.Compare(a.Component.Name, b.Component.Name, StringComparison.OrdinalIgnoreCase));
        // OrderBy is stable, so entries equal in name and position keep their order. ToList must
        // run before the Clear below, because the query reads the very list being emptied.
        var ordered = model.Indices
            .OrderBy(i => i.Name, StringComparer.OrdinalIgnoreCase)
            .ThenBy(i => i.MarkerPosition)
            .ToList();
        model.Indices.Clear();
        model.Indices.AddRange(ordered);
        return model;
    }

    /// <summary>The unique component of the default context that holds a configuration.</summary>
    private static ComponentModel ComponentOf(ConfigModel config) => new(
        FullName: config.Name + "Component",
        TypeName: "global::" + config.Name + "Component",
        Name: config.Name,
        Contexts: EquatableArray<string>.Empty,
        Fields: new[] { new FieldModel("Value", config.InterfaceType, IndexKind.None) }.ToEquatableArray(),
        IsUnique: true,
        DontGenerate: false,
        Cleanup: CleanupKind.None,
        CleanupOrder: 0,
        Events: EquatableArray<EventModel>.Empty,
        IsFinalEvent: false,
        IsWrapper: false,
        IsPublic: config.IsPublic,
        Location: config.Location);

    /// <summary>Events by component name without regard to case, the added event before the removed one.</summary>
    private static int EventOrder(EventInfo a, EventInfo b)
    {
        // False sorts before true, so for one component the order is added self, added any,
        // removed self, removed any.
        var byName = string.Compare(a.Component.Name, b.Component.Name, StringComparison.OrdinalIgnoreCase);
        if (byName != 0)
        {
            return byName;
        }

        var byType = a.IsRemoved.CompareTo(b.IsRemoved);
        return byType != 0 ? byType : a.IsAny.CompareTo(b.IsAny);
    }
}
