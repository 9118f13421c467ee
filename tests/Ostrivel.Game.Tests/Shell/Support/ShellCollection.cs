namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>The shell installs the static logger and log sink; its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ShellCollection
{
    public const string Name = "Shell";
}
