/*
 * Compiles a source string in memory, runs the component generator over it and hands back three
 * things: the generated files, the generator's own diagnostics and the compile errors. The
 * reference list is built once and is also used by tests that drive the generator themselves.
 */
using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Ostrivel.Ecs.Generators.Tests;

/// <summary>Runs the generator on source text and returns what it wrote and reported.</summary>
internal static class GeneratorHarness
{
    /// <summary>
    /// The runtime lists the paths of its assemblies in this one string, joined by the platform's
    /// path separator. The assembly that declares IComponent is added so that fixtures can use the
    /// framework's types.
    /// </summary>
    public static readonly ImmutableArray<MetadataReference> References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
        MetadataReference.CreateFromFile(typeof(IComponent).Assembly.Location),
    ];

    public sealed record Result(ImmutableArray<GeneratedSourceResult> Sources, ImmutableArray<Diagnostic> GeneratorDiagnostics, ImmutableArray<Diagnostic> CompileErrors);

    public static Result Run(string source)
    {
        var compilation = CSharpCompilation.Create(
            "Fixture",
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest), path: "Fixture.cs")],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        GeneratorDriver driver = CSharpGeneratorDriver.Create(new ComponentGenerator());
        // The output compilation includes the generated trees, so the errors collected below cover
        // both the fixture and the generated code.
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out _);
        // Single holds because exactly one generator is registered.
        var run = driver.GetRunResult().Results.Single();
        var errors = output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToImmutableArray();
        return new Result(run.GeneratedSources, run.Diagnostics, errors);
    }

    /// <summary>The folder of checked-in expectations; set UPDATE_SNAPSHOTS=1 to rewrite them.</summary>
    public static string SnapshotFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Snapshots");
}
