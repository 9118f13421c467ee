/*
 * Turns an interface marked as configuration into a model naming the interface, its asset class
 * and an optional checks class. Parse reads the attribute's arguments and passes them to Problem,
 * which returns the first broken rule or null. The result holds either one diagnostic and no
 * model, or a model and no diagnostics, so later steps never see a half-valid configuration.
 */
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Ostrivel.Ecs.Generators.Model;

namespace Ostrivel.Ecs.Generators.Parsing;

/// <summary>Reads a configuration interface marked with the config attribute.</summary>
internal static class ConfigParser
{
    public static Parsed<ConfigModel> Parse(GeneratorAttributeSyntaxContext context, CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var symbol = (INamedTypeSymbol)context.TargetSymbol;
        var location = LocationInfo.From(context.TargetNode.GetLocation());
        var fullName = symbol.ToDisplayString();
        var attribute = context.Attributes[0];
        // A typeof argument arrives as a type symbol. Anything that is not a named type, such as
        // an array, becomes null here and is rejected by Problem.
        var assetClass = attribute.ConstructorArguments.FirstOrDefault().Value as INamedTypeSymbol;
        // Null when Checks is not set, which is allowed and carried into the model.
        var checks = attribute.NamedArguments.FirstOrDefault(a => a.Key == "Checks").Value.Value as INamedTypeSymbol;
        var order = attribute.NamedArguments.FirstOrDefault(a => a.Key == "Order").Value.Value as int? ?? 0;

        var problem = Problem(symbol, assetClass, checks);
        if (problem is not null)
        {
            return new Parsed<ConfigModel>(
                null,
                new[] { new DiagnosticInfo(Diagnostics.InvalidConfig.Id, location, new[] { fullName, problem }.ToEquatableArray()) }.ToEquatableArray());
        }

        var format = ComponentParser.TypeFormat;
        // Relies on Problem having passed: the asset class is not null, and the name starts with
        // 'I' and an upper-case letter, so IAudio becomes "Audio".
        return new Parsed<ConfigModel>(
            new ConfigModel(
                Name: symbol.Name.Substring(1),
                InterfaceType: symbol.ToDisplayString(format),
                AssetClassType: assetClass!.ToDisplayString(format),
                ChecksType: checks?.ToDisplayString(format),
                Order: order,
                IsPublic: ComponentParser.IsPublic(symbol),
                Location: location),
            EquatableArray<DiagnosticInfo>.Empty);
    }

    /// <summary>
    /// The order matters: the length is tested before the characters are indexed, and the asset
    /// class is tested for null before its interfaces are read.
    /// </summary>
    private static string? Problem(INamedTypeSymbol symbol, INamedTypeSymbol? assetClass, INamedTypeSymbol? checks)
    {
        if (symbol.TypeKind != TypeKind.Interface || symbol.IsGenericType)
        {
            return "must be a non-generic interface";
        }

        // "Item" fails here because its second letter is lower case, while "IItem" passes and
        // yields "Item".
        if (symbol.Name.Length < 2 || symbol.Name[0] != 'I' || !char.IsUpper(symbol.Name[1]))
        {
            return "must be named 'I' followed by the asset's name";
        }

        if (assetClass is null || assetClass.TypeKind != TypeKind.Class || assetClass.IsAbstract || assetClass.IsGenericType)
        {
            return "needs a concrete, non-generic asset class";
        }

        if (!assetClass.AllInterfaces.Contains(symbol, SymbolEqualityComparer.Default))
        {
            return $"names the asset class '{assetClass.ToDisplayString()}', which does not implement it";
        }

        // Looks only at methods declared in the checks class itself, and tests that one is static
        // with two parameters, not what types those parameters have.
        if (checks is not null && !checks.GetMembers("Check").OfType<IMethodSymbol>().Any(m => m.IsStatic && m.Parameters.Length == 2))
        {
            return $"names the checks '{checks.ToDisplayString()}', which have no static Check(config, checks) method";
        }

        return null;
    }
}
