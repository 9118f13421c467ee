/*
 * Feeds the generator declarations it must refuse and checks the id it reports. Most cases are a
 * snippet appended to a shared, valid default context, so the snippet is the sole cause of the
 * report. The case without a default context needs its own source.
 */
namespace Ostrivel.Ecs.Generators.Tests;

public sealed class DiagnosticTests
{
    /// <summary>
    /// The snippets rely on the default context declared here, since most of their components name
    /// none. The empty last line makes the appended declaration start on a line of its own.
    /// </summary>
    private const string Contexts = """
        using Ostrivel.Ecs;
        using Ostrivel.Ecs.Attributes;

        [EntityContext(IsDefault = true)]
        public sealed class GameAttribute() : ContextAttribute("Game");

        """;

    /// <summary>
    /// An id stands for a kind of mistake, so several rows can share one. OEG001 covers components
    /// that are abstract, generic, lack a parameterless constructor or have a readonly field.
    /// OEG004 covers name clashes, including one with the listener that an event on OpenComponent
    /// calls for.
    /// </summary>
    [Theory]
    [InlineData("OEG001", "public abstract class BrokenComponent : IComponent { }")]
    [InlineData("OEG001", "public sealed class BrokenComponent<T> : IComponent { public T Value = default!; }")]
    [InlineData("OEG001", "public sealed class BrokenComponent : IComponent { public BrokenComponent(int x) { } }")]
    [InlineData("OEG001", "public sealed class BrokenComponent : IComponent { public readonly int Value; }")]
    [InlineData("OEG002", "public sealed class LostAttribute() : ContextAttribute(\"Lost\");\n[Lost] public sealed class BrokenComponent : IComponent { }")]
    [InlineData("OEG003", "[EntityContext(IsDefault = true)] public sealed class OtherAttribute() : ContextAttribute(\"Other\");")]
    [InlineData("OEG004", "namespace A { public sealed class SameComponent : IComponent { } }\nnamespace B { public sealed class SameComponent : IComponent { } }")]
    [InlineData("OEG004", "[Event(EventTarget.Self)] public sealed class OpenComponent : IComponent { }\npublic sealed class OpenListener : IComponent { }")]
    [InlineData("OEG005", "public sealed class BrokenComponent : IComponent { [PrimaryEntityIndex, EntityIndex] public int Value; }")]
    [InlineData("OEG006", "[EntityContext] public sealed class Menu : ContextAttribute { public Menu() : base(\"Menu\") { } }")]
    [InlineData("OEG007", "[DontGenerate, Unique] public sealed class BrokenComponent : IComponent { }")]
    [InlineData("OEG007", "[FinalEvent, Event(EventTarget.Any)] public sealed class BrokenComponent : IComponent { }")]
    [InlineData("OEG008", "[Config(typeof(Plain))] public interface IBrokenConfig { }\npublic sealed class Plain { }")]
    [InlineData("OEG008", "[Config(typeof(Asset))] public interface BrokenConfig { }\npublic sealed class Asset : BrokenConfig { }")]
    [InlineData("OEG008", "[Config(typeof(Asset))] public interface IBrokenConfig { }\npublic abstract class Asset : IBrokenConfig { }")]
    [InlineData("OEG008", "[Config(typeof(Asset), Checks = typeof(Asset))] public interface IBrokenConfig { }\npublic sealed class Asset : IBrokenConfig { }")]
    public void Wrong_declaration_is_reported_with_a_stable_id(string id, string declaration)
    {
        var result = GeneratorHarness.Run(Contexts + declaration);

        // Exactly one report is allowed, so a mistake must not set off follow-up diagnostics.
        var diagnostic = Assert.Single(result.GeneratorDiagnostics);
        Assert.Equal(id, diagnostic.Id);
        // Fixture.cs is the path the harness gives the parsed source, so a report that points at
        // no source fails here.
        Assert.Contains("Fixture.cs", diagnostic.Location.GetLineSpan().Path);
    }

    [Fact]
    public void Component_without_a_default_context_is_reported()
    {
        var result = GeneratorHarness.Run("""
            using Ostrivel.Ecs;
            using Ostrivel.Ecs.Attributes;

            [EntityContext]
            public sealed class UiAttribute() : ContextAttribute("Ui");

            public sealed class LooseComponent : IComponent { }
            """);

        // OEG003 covers both a missing default context and, in the table above, a second one.
        Assert.Equal("OEG003", Assert.Single(result.GeneratorDiagnostics).Id);
        Assert.Empty(result.Sources);
    }
}
