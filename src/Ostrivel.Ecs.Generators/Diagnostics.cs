using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Ostrivel.Ecs.Generators;

/// <summary>The generator's diagnostics; ids are stable and documented in the README.</summary>
public static class Diagnostics
{
    private const string Category = "Ostrivel.Ecs";

    /// <summary>A component class the generator cannot build accessors for.</summary>
    public static readonly DiagnosticDescriptor InvalidComponent = new(
        "OEG001", "Invalid component", "Component '{0}' {1}", Category, DiagnosticSeverity.Error, true);

    /// <summary>A context marker that is not declared as a context.</summary>
    public static readonly DiagnosticDescriptor UndeclaredContext = new(
        "OEG002", "Undeclared context", "Context marker '{0}' on '{1}' is not declared with [EntityContext]", Category, DiagnosticSeverity.Error, true);

    /// <summary>Zero or several default contexts where one is needed.</summary>
    public static readonly DiagnosticDescriptor DefaultContext = new(
        "OEG003", "Default context", "{0}", Category, DiagnosticSeverity.Error, true);

    /// <summary>Two components that end up with one name in a context.</summary>
    public static readonly DiagnosticDescriptor DuplicateComponent = new(
        "OEG004", "Duplicate component", "Context '{0}' has two components named '{1}' ({2} and {3})", Category, DiagnosticSeverity.Error, true);

    /// <summary>An entity index the generator cannot build.</summary>
    public static readonly DiagnosticDescriptor InvalidIndex = new(
        "OEG005", "Invalid entity index", "Component '{0}' {1}", Category, DiagnosticSeverity.Error, true);

    /// <summary>A context marker class that does not follow the naming rule.</summary>
    public static readonly DiagnosticDescriptor InvalidContext = new(
        "OEG006", "Invalid context marker", "Context marker '{0}' {1}", Category, DiagnosticSeverity.Error, true);

    /// <summary>A trait that makes no sense for the component it is on.</summary>
    public static readonly DiagnosticDescriptor InvalidTrait = new(
        "OEG007", "Invalid component trait", "Component '{0}' {1}", Category, DiagnosticSeverity.Error, true);

    /// <summary>A configuration interface the generator cannot build a component and table row for.</summary>
    public static readonly DiagnosticDescriptor InvalidConfig = new(
        "OEG008", "Invalid configuration", "Configuration '{0}' {1}", Category, DiagnosticSeverity.Error, true);

    private static readonly Dictionary<string, DiagnosticDescriptor> ById = new()
    {
        [InvalidComponent.Id] = InvalidComponent,
        [UndeclaredContext.Id] = UndeclaredContext,
        [DefaultContext.Id] = DefaultContext,
        [DuplicateComponent.Id] = DuplicateComponent,
        [InvalidIndex.Id] = InvalidIndex,
        [InvalidContext.Id] = InvalidContext,
        [InvalidTrait.Id] = InvalidTrait,
        [InvalidConfig.Id] = InvalidConfig,

        // New descriptors are added here so stored diagnostics can find them.
    };

    /// <summary>Turns a stored diagnostic back into a Roslyn one.</summary>
    public static Diagnostic Create(Model.DiagnosticInfo info) =>
        Diagnostic.Create(ById[info.Id], info.Location?.ToLocation(), [.. info.Arguments]);
}
