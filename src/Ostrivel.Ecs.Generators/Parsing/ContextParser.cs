/*
 * Turns a marker class into the model of a context, or into a single diagnostic without a model
 * when its base class or name breaks the rules. DerivesFrom is shared with ComponentParser, which
 * uses it to find the markers on a component.
 */
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Parsing;

/// <summary>Reads a context marker class marked with the entity-context attribute.</summary>
internal static class ContextParser
{
    public static Parsed<ContextModel> Parse(GeneratorAttributeSyntaxContext context, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var symbol = (INamedTypeSymbol)context.TargetSymbol;
        var location = LocationInfo.From(symbol.Locations.FirstOrDefault());
        var fullName = symbol.ToDisplayString();

        string? problem = null;
        // The base class is tested first, and only the first problem found is reported.
        if (!DerivesFrom(symbol, Names.ContextAttributeBase))
        {
            problem = "must derive from Ostrivel.Ecs.Attributes.ContextAttribute";
        }
        else if (!symbol.Name.EndsWith("Attribute", System.StringComparison.Ordinal) || symbol.Name == "Attribute")
        {
            problem = "must be named after its context with the suffix 'Attribute'";
        }

        if (problem is not null)
        {
            return new Parsed<ContextModel>(
                null,
                new[] { new DiagnosticInfo(Diagnostics.InvalidContext.Id, location, new[] { fullName, problem }.ToEquatableArray()) }.ToEquatableArray());
        }

        // False when IsDefault is left out or set to false.
        var isDefault = context.Attributes[0].NamedArguments.Any(a => a.Key == "IsDefault" && a.Value.Value is true);
        // The name comes from the class name, not from the string given to the base constructor.
        // The checks above guarantee the suffix and at least one letter before it.
        var name = symbol.Name.Substring(0, symbol.Name.Length - "Attribute".Length);
        return new Parsed<ContextModel>(new ContextModel(name, fullName, isDefault, location), EquatableArray<DiagnosticInfo>.Empty);
    }

    /// <summary>
    /// Starts at the base type, so a class does not count as derived from itself, and a null symbol
    /// gives false. Indirect bases match too.
    /// </summary>
    public static bool DerivesFrom(INamedTypeSymbol? symbol, string baseName)
    {
        for (var type = symbol?.BaseType; type is not null; type = type.BaseType)
        {
            if (type.ToDisplayString() == baseName)
            {
                return true;
            }
        }

        return false;
    }
}
