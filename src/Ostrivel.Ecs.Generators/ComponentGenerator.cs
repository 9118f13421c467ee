/*
 * Turns context markers, component classes and configuration interfaces into generated C# through
 * an incremental pipeline. Initialize only declares the three inputs, collects each into one array
 * and joins them; the work happens later, when the compiler calls Emit with the joined arrays.
 * Emit has Resolver build a single model, reports its diagnostics, and then either stops or passes
 * parts of that model to the emitters, adding one source file for each text they return. Files for
 * the whole program come first, followed by those of each context.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Ostrivel.Ecs.Generators.Emit;
using Ostrivel.Ecs.Generators.Model;
using Ostrivel.Ecs.Generators.Parsing;

namespace Ostrivel.Ecs.Generators;

/// <summary>Names of the pipeline steps, for tests that check what the compiler could reuse.</summary>
public static class TrackingNames
{
    /// <summary>The parsed context markers.</summary>
    public const string Contexts = nameof(Contexts);

    /// <summary>The parsed component classes.</summary>
    public const string Components = nameof(Components);

    /// <summary>The parsed configuration interfaces.</summary>
    public const string Configs = nameof(Configs);
}

/// <summary>
/// Writes the data model of a program from its context markers, component classes and
/// configuration interfaces: contexts, entities, component index tables, accessors, matchers,
/// entity indices, shared entity interfaces, listener components, cleanup systems, and the
/// configuration components with their loader. See the README beside this file.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ComponentGenerator : IIncrementalGenerator
{
    /// <inheritdoc/>
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The attribute name does the filtering, so the predicate accepts every node. The tracking
        // name is set before Collect, so it marks the separate parsed items and not the joined
        // array.
        var contexts = context.SyntaxProvider
            .ForAttributeWithMetadataName(Names.EntityContextAttribute, static (node, _) => true, ContextParser.Parse)
            .WithTrackingName(TrackingNames.Contexts)
            .Collect();

        // Components without a context marker belong to the default context, so they cannot be
        // found by an attribute; any class with a base list or attributes is a candidate.
        var components = context.SyntaxProvider
            .CreateSyntaxProvider(ComponentParser.IsCandidate, ComponentParser.Parse)
            .Where(static parsed => parsed is not null)
            .Select(static (parsed, _) => parsed!)
            .WithTrackingName(TrackingNames.Components)
            .Collect();

        // Configuration interfaces are found by their attribute, as contexts are, so no null
        // filter is needed here as it is for components.
        var configs = context.SyntaxProvider
            .ForAttributeWithMetadataName(Names.ConfigAttribute, static (node, _) => true, ConfigParser.Parse)
            .WithTrackingName(TrackingNames.Configs)
            .Collect();

        // Combine nests its pairs as ((contexts, components), configs), which is why contexts are
        // read from Left.Left and components from Left.Right. A fourth input combined at the end
        // would push each of these one Left deeper.
        context.RegisterSourceOutput(
            contexts.Combine(components).Combine(configs),
            static (output, input) => Emit(output, input.Left.Left, input.Left.Right, input.Right));
    }

    private static void Emit(
        SourceProductionContext output,
        ImmutableArray<Parsed<ContextModel>> contexts,
        ImmutableArray<Parsed<ComponentModel>> components,
        ImmutableArray<Parsed<ConfigModel>> configs)
    {
        // Parsing looks at one symbol at a time; rules that span several, such as duplicate names
        // or undeclared markers, need all three arrays together.
        var model = Resolver.Resolve(contexts, components, configs);
        // Reporting comes before the early return, so the user still sees the reasons when no file
        // is written.
        foreach (var diagnostic in model.Diagnostics)
        {
            output.ReportDiagnostic(Diagnostics.Create(diagnostic));
        }

        // InvalidTrait is the one diagnostic that lets generation go on. A single OEG007 is
        // reported and the files are still written, while a single OEG004 beside it stops them
        // all.
        if (model.Contexts.Count == 0 || model.Diagnostics.Any(d => d.Id != Diagnostics.InvalidTrait.Id))
        {
            return;
        }

        // Roslyn throws when two sources get the same hint name, so every path below must stay
        // distinct within one run.
        output.AddSource("Feature/Feature.g.cs", ContextsEmitter.EmitFeature());
        output.AddSource("Contexts/Contexts.g.cs", ContextsEmitter.EmitContexts(model));
        output.AddSource("Contexts/ContextsExtensions.g.cs", ContextsEmitter.EmitExtensions(model));
        foreach (var shared in model.Shared.Where(s => !s.Component.DontGenerate))
        {
            output.AddSource($"Components/Interfaces/I{shared.Component.Name}Entity.g.cs", ComponentEmitter.EmitSharedInterface(shared.Component));
        }

        // Wrapper files carry no context name, so wrapper names have to be unique across the whole
        // program.
        foreach (var wrapper in model.Wrappers)
        {
            output.AddSource($"Components/{wrapper.Name}Component.g.cs", ComponentEmitter.EmitWrapper(wrapper));
        }

        // The initialise system fills components of one context, the default one; without it no
        // configuration source is written.
        if (model.Configs.Count > 0 && model.DefaultContext is { } configContext)
        {
            foreach (var config in model.Configs)
            {
                output.AddSource($"Configs/{config.Name}Component.g.cs", ConfigEmitter.EmitComponent(config));
            }

            output.AddSource("Configs/ConfigAsset.g.cs", ConfigEmitter.EmitAsset());
            output.AddSource("Configs/ConfigNotFoundException.g.cs", ConfigEmitter.EmitNotFound());
            output.AddSource("Configs/ConfigInitializeSystem.g.cs", ConfigEmitter.EmitInitializeSystem(model, configContext));
        }

        foreach (var context in model.Contexts)
        {
            var folder = context.Name + "/";
            output.AddSource(folder + context.Lookup + ".g.cs", LookupEmitter.Emit(context));
            output.AddSource(folder + context.ContextClass + ".g.cs", ContextEmitter.EmitContext(context));
            output.AddSource(folder + context.Entity + ".g.cs", ContextEmitter.EmitEntity(context, model));
            output.AddSource(folder + context.Matcher + ".g.cs", ContextEmitter.EmitMatcher(context));
            // Both folder and file name contain the context, so a component in two contexts gets
            // two files: Position in Game becomes Game/Components/GamePositionComponent.g.cs.
            foreach (var component in context.Generated)
            {
                output.AddSource($"{folder}Components/{context.Name}{component.Name}Component.g.cs", AccessorEmitter.Emit(context, component));
            }

            // Listener files share one Events folder, so InterfaceName itself must differ between
            // contexts.
            foreach (var info in context.Events)
            {
                output.AddSource($"Events/{info.InterfaceName}.g.cs", ComponentEmitter.EmitListener(info, context.Entity));
            }

            if (context.Events.Count > 0)
            {
                output.AddSource($"{folder}{context.Name}EventSystems.g.cs", EventEmitter.EmitFeature(context));
                foreach (var info in context.Events)
                {
                    output.AddSource($"Events/{info.SystemName}.g.cs", EventEmitter.EmitSystem(context, info));
                }
            }

            // EmitFeature calls Ordered again for the same context, so each system that the
            // feature creates also gets a file in the loop below.
            var cleanups = CleanupEmitter.Ordered(context);
            if (cleanups.Count > 0)
            {
                output.AddSource($"{folder}{context.Name}CleanupSystems.g.cs", CleanupEmitter.EmitFeature(context));
                foreach (var component in cleanups)
                {
                    output.AddSource($"{folder}Systems/{CleanupEmitter.SystemName(context, component)}.g.cs", CleanupEmitter.EmitSystem(context, component));
                }
            }
        }
    }
}
