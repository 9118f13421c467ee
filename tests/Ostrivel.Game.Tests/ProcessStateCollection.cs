namespace Ostrivel.Game.Tests;

/// <summary>
/// The tests whose beds set process-wide state (a GameWorld sharing its contexts, the debug log's sink,
/// the installed logger) run alone, one at a time, after the tests that set none.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process state";
}
