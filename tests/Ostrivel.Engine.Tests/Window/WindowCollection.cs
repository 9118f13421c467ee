namespace Ostrivel.Engine.Tests.Window;

/// <summary>The window library keeps one window per process, so the real-window tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
