using System.Collections.Generic;
using System.Linq;

namespace Ostrivel.Ecs.Generators.Model;

/// <summary>One member of a context's component table.</summary>
internal sealed class ContextComponent
{
    public ContextComponent(string name, string fullName, string typeName, IReadOnlyList<FieldModel> fields)
    {
        Name = name;
        FullName = fullName;
        TypeName = typeName;
        Fields = fields;
    }

    /// <summary>The component's name: its class name less "Component".</summary>
    public string Name { get; }

    /// <summary>The full class name the index rule sorts by.</summary>
    public string FullName { get; }

    /// <summary>The class as written in generated code.</summary>
    public string TypeName { get; }

    public IReadOnlyList<FieldModel> Fields { get; }

    public bool IsFlag => Fields.Count == 0;

    public int Index { get; set; }

    public bool IsUnique { get; init; }

    public bool DontGenerate { get; init; }

    public CleanupKind Cleanup { get; init; }

    public int CleanupOrder { get; init; }

    /// <summary>Whether the component belongs to several contexts and so has a shared entity interface.</summary>
    public bool IsShared { get; init; }

    /// <summary>The declared component, null for a generated listener component.</summary>
    public ComponentModel? Source { get; init; }

    /// <summary>The event whose listeners this component holds, or null.</summary>
    public EventInfo? ListenerOf { get; init; }

    public string Stem => Parsing.Names.Stem(Name);

    /// <summary>The accessibility of generated members: that of the component class.</summary>
    public string Access => Source is { IsPublic: false } || ListenerOf?.Component.Access == "internal" ? "internal" : "public";
}

/// <summary>An event of a component in one context, with every name derived from it.</summary>
internal sealed class EventInfo
{
    public EventInfo(string context, ContextComponent component, bool isAny, bool isRemoved, bool isShared, int priority)
    {
        Context = context;
        Component = component;
        IsAny = isAny;
        IsRemoved = isRemoved;
        Priority = priority;
        var core = (isShared ? context : string.Empty) + component.Name + (isRemoved ? "Removed" : string.Empty);
        EventName = (isAny ? "Any" : string.Empty) + core;
        ListenerComponentName = EventName + "Listener";
        InterfaceName = "I" + ListenerComponentName;
        MethodName = "On" + (isAny ? "Any" : string.Empty) + component.Name + (isRemoved ? "Removed" : string.Empty);
        SystemName = EventName + "EventSystem";
    }

    public string Context { get; }

    /// <summary>The component whose changes raise the event.</summary>
    public ContextComponent Component { get; }

    public bool IsAny { get; }

    public bool IsRemoved { get; }

    public int Priority { get; }

    public string EventName { get; }

    public string ListenerComponentName { get; }

    public string InterfaceName { get; }

    public string MethodName { get; }

    public string SystemName { get; }

    /// <summary>The listener component, set once the table is built.</summary>
    public ContextComponent? Listener { get; set; }
}

/// <summary>A context with its component table in index order.</summary>
internal sealed class ContextData
{
    public ContextData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public List<ContextComponent> Components { get; } = [];

    public List<EventInfo> Events { get; } = [];

    public string Entity => Name + "Entity";

    public string ContextClass => Name + "Context";

    public string Lookup => Name + "ComponentsLookup";

    public string Matcher => Name + "Matcher";

    public string Property => Parsing.Names.Stem(Name);

    public IEnumerable<ContextComponent> Generated => Components.Where(c => !c.DontGenerate);
}

/// <summary>An entity index registered on one context.</summary>
internal sealed record IndexData(string Name, ContextData Context, ContextComponent Component, FieldModel Field, bool IsPrimary, int MarkerPosition);

/// <summary>The whole data model the emitters write out.</summary>
internal sealed class DataModel
{
    public List<ContextData> Contexts { get; } = [];

    /// <summary>Components of several contexts: name, a representative member, and the contexts in order.</summary>
    public List<(ContextComponent Component, List<string> Contexts)> Shared { get; } = [];

    public List<IndexData> Indices { get; } = [];

    public List<ComponentModel> Wrappers { get; } = [];

    /// <summary>The configurations in loading order.</summary>
    public List<ConfigModel> Configs { get; } = [];

    /// <summary>The context that takes unmarked components and holds the configuration components.</summary>
    public ContextData? DefaultContext { get; set; }

    public List<DiagnosticInfo> Diagnostics { get; } = [];
}
