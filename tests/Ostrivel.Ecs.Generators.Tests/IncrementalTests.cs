/*
 * Guards the generator's caching. It runs once to fill the cache, swaps a syntax tree that has no
 * components, runs again and reads the recorded reason for each step. A model that doesn't compare
 * equal to its earlier self would show up here as modified.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Ostrivel.Ecs.Generators.Tests;

public sealed class IncrementalTests
{
    [Fact]
    public void An_edit_outside_the_components_reuses_every_parsed_model()
    {
        // This tree goes into both runs as the same object, and it declares a context, a component
        // and a configuration so that each tracked step has output.
        var components = CSharpSyntaxTree.ParseText("""
            using Ostrivel.Ecs;
            using Ostrivel.Ecs.Attributes;

            [EntityContext(IsDefault = true)]
            public sealed class GameAttribute() : ContextAttribute("Game");

            public sealed class CoinsComponent : IComponent { public int Value; }

            [Config(typeof(ScriptableCoinConfig), Order = 1)]
            public interface ICoinConfig { int HintCost { get; } }

            public sealed class ScriptableCoinConfig : ICoinConfig { public int HintCost => 30; }
            """);
        var other = CSharpSyntaxTree.ParseText("public static class Helper { public static int One() => 1; }");
        var compilation = CSharpCompilation.Create(
            "Fixture",
            [components, other],
            GeneratorHarness.References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Step tracking has to be switched on, or the run result records no steps to inspect.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            [new ComponentGenerator().AsSourceGenerator()],
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        // Drivers are immutable and the cache lives in the returned one, so dropping this
        // assignment would make the second run start cold.
        driver = driver.RunGenerators(compilation);

        var edited = compilation.ReplaceSyntaxTree(other, CSharpSyntaxTree.ParseText("public static class Helper { public static int Two() => 2; }"));
        var run = driver.RunGenerators(edited).GetRunResult().Results.Single();

        foreach (var step in new[] { TrackingNames.Contexts, TrackingNames.Components, TrackingNames.Configs })
        {
            var outputs = run.TrackedSteps[step].SelectMany(s => s.Outputs).ToList();
            // Assert.All passes on an empty list, so this check keeps a step that produced nothing
            // from passing.
            Assert.NotEmpty(outputs);
            // Cached means the step did not run again; Unchanged means it ran and gave an equal
            // result. Either stops the change from spreading, so the final outputs below must all
            // be Cached.
            Assert.All(outputs, o => Assert.True(o.Reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, $"{step}: {o.Reason}"));
        }

        Assert.All(run.TrackedOutputSteps.SelectMany(s => s.Value).SelectMany(s => s.Outputs), o => Assert.Equal(IncrementalStepRunReason.Cached, o.Reason));
    }
}
