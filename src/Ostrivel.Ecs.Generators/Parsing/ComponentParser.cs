/*
 * Turns a class declaration into the model of a component, together with the diagnostics found on
 * the way. IsCandidate filters on syntax alone; Parse then binds the node and drops classes that
 * neither implement the component interface nor carry a context marker. Parse gathers contexts,
 * traits and fields in turn and checks the traits against each other last, because those checks
 * need the finished lists. No state is kept between calls, and ConfigParser borrows TypeFormat and
 * IsPublic so that both write types and judge visibility alike.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Parsing;

/// <summary>Reads a component class, or a class marked with a context to be wrapped in a generated component.</summary>
internal static class ComponentParser
{
    /// <summary>The type names written into generated code: fully qualified, nullable marks kept.</summary>
    public static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>Cheap syntax test: only classes with a base list or attributes can be components.</summary>
    public static bool IsCandidate(SyntaxNode node, CancellationToken cancellationToken) =>
        node is ClassDeclarationSyntax { } declaration && (declaration.BaseList is not null || declaration.AttributeLists.Count > 0);

    /// <summary>
    /// Null means there is nothing to generate from this node. Once a class qualifies, a model is
    /// returned even when problems were reported, so callers must read the diagnostics as well as
    /// the model.
    /// </summary>
    public static Parsed<ComponentModel>? Parse(GeneratorSyntaxContext context, CancellationToken cancellationToken)
    {
        if (context.SemanticModel.GetDeclaredSymbol(context.Node, cancellationToken) is not INamedTypeSymbol symbol)
        {
            return null;
        }

        // A partial class is read once, from its first declaration.
        if (symbol.DeclaringSyntaxReferences.Length > 1 && symbol.DeclaringSyntaxReferences[0].GetSyntax(cancellationToken) != context.Node)
        {
            return null;
        }

        // AllInterfaces includes interfaces inherited from base classes and other interfaces, so a
        // class that implements the component interface only indirectly counts too.
        var isComponent = symbol.AllInterfaces.Any(i => i.ToDisplayString() == Names.ComponentInterface);
        var attributes = symbol.GetAttributes();
        var markers = attributes.Where(a => ContextParser.DerivesFrom(a.AttributeClass, Names.ContextAttributeBase)).ToList();
        if (!isComponent && markers.Count == 0)
        {
            return null;
        }

        var fullName = symbol.ToDisplayString();
        var location = LocationInfo.From(symbol.Locations.FirstOrDefault());
        var diagnostics = new List<DiagnosticInfo>();
        // Problems are collected rather than thrown, so one pass can report several. The arguments
        // are the class name, then the problem.
        void Report(DiagnosticDescriptor descriptor, string problem) =>
            diagnostics.Add(new DiagnosticInfo(descriptor.Id, location, new[] { fullName, problem }.ToEquatableArray()));

        var contexts = new List<string>();
        foreach (var marker in markers)
        {
            // The null-forgiving mark holds because DerivesFrom returns false for a null class, so
            // such attributes never reach the markers list.
            var markerClass = marker.AttributeClass!;
            if (!markerClass.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == Names.EntityContextAttribute))
            {
                // Built by hand because this descriptor takes the marker's name first and the
                // class second, unlike Report. The marker is then skipped, and the class keeps its
                // other contexts.
                diagnostics.Add(new DiagnosticInfo(Diagnostics.UndeclaredContext.Id, location, new[] { markerClass.ToDisplayString(), fullName }.ToEquatableArray()));
                continue;
            }

            // The context name is the marker's simple name without its suffix, so GameAttribute
            // gives "Game". ContextParser cuts names the same way, and the two must stay in step
            // for components to match their contexts.
            var name = markerClass.Name.EndsWith("Attribute", System.StringComparison.Ordinal)
                ? markerClass.Name.Substring(0, markerClass.Name.Length - "Attribute".Length)
                : markerClass.Name;
            // Names are kept once, in the order the markers appear. With no usable marker the list
            // stays empty.
            if (!contexts.Contains(name))
            {
                contexts.Add(name);
            }
        }

        var isUnique = Has(attributes, Names.UniqueAttribute);
        var isFinalEvent = Has(attributes, Names.FinalEventAttribute);
        var dontGenerate = Has(attributes, Names.DontGenerateAttribute);
        var cleanup = CleanupKind.None;
        var cleanupOrder = 0;
        var events = new List<EventModel>();
        foreach (var attribute in attributes)
        {
            switch (attribute.AttributeClass?.ToDisplayString())
            {
                case Names.CleanupAttribute:
                    // Roslyn hands over an enum argument as its underlying number, so 1 is
                    // CleanupMode.DestroyEntity. Any other value, or a missing argument, falls
                    // back to Remove. Renumbering the enum would silently change the result here.
                    cleanup = attribute.ConstructorArguments.FirstOrDefault().Value is 1 ? CleanupKind.Destroy : CleanupKind.Remove;
                    // When Order is not set, FirstOrDefault yields an empty pair whose value is
                    // null, which becomes 0.
                    cleanupOrder = attribute.NamedArguments.FirstOrDefault(a => a.Key == "Order").Value.Value as int? ?? 0;
                    break;
                case Names.EventAttribute:
                    var arguments = attribute.ConstructorArguments;
                    // The numbers mirror the attribute's enums: 0 is EventTarget.Any and 1 is
                    // EventType.Removed. An event declared with only EventTarget.Self therefore
                    // gives IsAny false, IsRemoved false and priority 0, a self added event.
                    var model = new EventModel(
                        IsAny: arguments.Length > 0 && arguments[0].Value is 0,
                        IsRemoved: arguments.Length > 1 && arguments[1].Value is 1,
                        Priority: arguments.Length > 2 && arguments[2].Value is int priority ? priority : 0);
                    if (events.Contains(model))
                    {
                        Report(Diagnostics.InvalidTrait, "declares the same event twice");
                    }
                    else
                    {
                        events.Add(model);
                    }

                    break;
            }
        }

        var fields = new List<FieldModel>();
        if (isComponent)
        {
            // These tests form one chain, so at most one of the three shape problems is reported
            // per class.
            if (symbol.IsAbstract || symbol.IsStatic)
            {
                Report(Diagnostics.InvalidComponent, "must not be abstract or static");
            }
            else if (symbol.IsGenericType)
            {
                Report(Diagnostics.InvalidComponent, "must not be generic");
            }
            else if (!symbol.InstanceConstructors.Any(c => c.Parameters.Length == 0 && c.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal))
            {
                Report(Diagnostics.InvalidComponent, "needs a parameterless constructor, since pooled instances are made by the framework");
            }

            foreach (var field in symbol.GetMembers().OfType<IFieldSymbol>())
            {
                // Only public instance fields written in the class itself become component data.
                // Backing fields of auto-properties are implicitly declared and so are passed
                // over, and GetMembers does not return inherited fields.
                if (field.IsStatic || field.IsConst || field.IsImplicitlyDeclared || field.DeclaredAccessibility != Accessibility.Public)
                {
                    continue;
                }

                if (field.IsReadOnly)
                {
                    Report(Diagnostics.InvalidComponent, $"has the read-only field '{field.Name}'; the accessors write every field");
                }

                var primary = Has(field.GetAttributes(), Names.PrimaryEntityIndexAttribute);
                var multi = Has(field.GetAttributes(), Names.EntityIndexAttribute);
                if (primary && multi)
                {
                    Report(Diagnostics.InvalidIndex, $"marks field '{field.Name}' as both a primary and a multi index key");
                }

                // A field is added even after a problem was reported for it. If it has both index
                // attributes, the primary kind wins.
                fields.Add(new FieldModel(field.Name, field.Type.ToDisplayString(TypeFormat), primary ? IndexKind.Primary : multi ? IndexKind.Multi : IndexKind.None));
            }
        }
        else
        {
            // A class marked with a context that is not itself a component is held by a generated one.
            fields.Add(new FieldModel("value", symbol.ToDisplayString(TypeFormat), IndexKind.None));
        }

        // Has to follow the field loop, since an index on any field also counts as a trait that
        // needs accessors.
        if (dontGenerate && (isUnique || cleanup != CleanupKind.None || events.Count > 0 || fields.Any(f => f.Index != IndexKind.None)))
        {
            Report(Diagnostics.InvalidTrait, "is marked [DontGenerate] but has traits that need generated accessors");
        }

        // A flag is a component without fields. A wrapped class always has its "value" field, so
        // marking one as a final event is always reported.
        if (isFinalEvent && (fields.Count > 0 || !events.Any(e => !e.IsAny && !e.IsRemoved)))
        {
            Report(Diagnostics.InvalidTrait, "is marked [FinalEvent] but is not a flag with a self added event");
        }

        // HealthComponent is named "Health" and keeps its own full name. A wrapped class Settings
        // keeps the name "Settings" and gets the type global::SettingsComponent, outside any
        // namespace, whatever namespace Settings is in.
        var componentName = isComponent ? Names.ComponentName(symbol.Name) : symbol.Name;
        return new Parsed<ComponentModel>(
            new ComponentModel(
                FullName: isComponent ? fullName : componentName + "Component",
                TypeName: isComponent ? symbol.ToDisplayString(TypeFormat) : "global::" + componentName + "Component",
                Name: componentName,
                Contexts: contexts.ToEquatableArray(),
                Fields: fields.ToEquatableArray(),
                IsUnique: isUnique,
                DontGenerate: dontGenerate,
                Cleanup: cleanup,
                CleanupOrder: cleanupOrder,
                Events: events.ToEquatableArray(),
                IsFinalEvent: isFinalEvent,
                IsWrapper: !isComponent,
                IsPublic: IsPublic(symbol),
                Location: location),
            diagnostics.ToEquatableArray());
    }

    /// <summary>
    /// Walks outwards through the containing types, because a public class nested in an internal
    /// one cannot be seen from outside the assembly.
    /// </summary>
    internal static bool IsPublic(INamedTypeSymbol symbol)
    {
        for (var type = symbol; type is not null; type = type.ContainingType)
        {
            if (type.DeclaredAccessibility != Accessibility.Public)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Compares the attribute's exact full name, so a class derived from the attribute does not
    /// match.
    /// </summary>
    private static bool Has(IEnumerable<AttributeData> attributes, string name) =>
        attributes.Any(a => a.AttributeClass?.ToDisplayString() == name);
}
