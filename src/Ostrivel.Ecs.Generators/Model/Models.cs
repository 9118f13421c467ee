using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Ostrivel.Ecs.Generators.Model;

/// <summary>A context declared by a marker class.</summary>
public sealed record ContextModel(string Name, string MarkerFullName, bool IsDefault, LocationInfo? Location);

/// <summary>What a field of a component is an index key of.</summary>
public enum IndexKind
{
    /// <summary>No index.</summary>
    None,

    /// <summary>A primary index: one entity per key.</summary>
    Primary,

    /// <summary>A multi index: a set of entities per key.</summary>
    Multi,
}

/// <summary>A public field of a component, in declaration order.</summary>
public sealed record FieldModel(string Name, string Type, IndexKind Index);

/// <summary>What the cleanup pass does with a component.</summary>
public enum CleanupKind
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>Removes the component.</summary>
    Remove,

    /// <summary>Destroys the carrying entity.</summary>
    Destroy,
}

/// <summary>An event a component declares; the numbers match the framework's attribute enums.</summary>
public sealed record EventModel(bool IsAny, bool IsRemoved, int Priority);

/// <summary>
/// A component class as declared, before contexts are resolved. <see cref="Contexts"/> holds the
/// marker context names in the order the markers stand; empty means the default context.
/// </summary>
public sealed record ComponentModel(
    string FullName,
    string TypeName,
    string Name,
    EquatableArray<string> Contexts,
    EquatableArray<FieldModel> Fields,
    bool IsUnique,
    bool DontGenerate,
    CleanupKind Cleanup,
    int CleanupOrder,
    EquatableArray<EventModel> Events,
    bool IsFinalEvent,
    bool IsWrapper,
    bool IsPublic,
    LocationInfo? Location);

/// <summary>
/// A configuration interface as declared: <see cref="Name"/> is the interface name less its leading
/// "I", which names the asset and the component; type names are written as generated code needs them.
/// </summary>
public sealed record ConfigModel(
    string Name,
    string InterfaceType,
    string AssetClassType,
    string? ChecksType,
    int Order,
    bool IsPublic,
    LocationInfo? Location);

/// <summary>A source location kept as plain values, so it is equatable.</summary>
public sealed record LocationInfo(string FilePath, TextSpan Span, LinePositionSpan LineSpan)
{
    /// <summary>The Roslyn location again.</summary>
    public Location ToLocation() => Location.Create(FilePath, Span, LineSpan);

    /// <summary>The plain copy of <paramref name="location"/>, or null when it is not in source.</summary>
    public static LocationInfo? From(Location? location) =>
        location?.SourceTree is null ? null : new LocationInfo(location.SourceTree.FilePath, location.SourceSpan, location.GetLineSpan().Span);
}

/// <summary>A diagnostic kept as plain values until it is reported.</summary>
public sealed record DiagnosticInfo(string Id, LocationInfo? Location, EquatableArray<string> Arguments);

/// <summary>The result of reading one declaration: a model, diagnostics, or both.</summary>
public sealed record Parsed<T>(T? Model, EquatableArray<DiagnosticInfo> Diagnostics)
    where T : class;
