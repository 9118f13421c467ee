namespace Ostrivel.Game.Tests.Play.Support;

/// <summary>The play tests set the shared contexts, the log sink and the logger, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayCollection
{
    public const string Name = "Play";
}
