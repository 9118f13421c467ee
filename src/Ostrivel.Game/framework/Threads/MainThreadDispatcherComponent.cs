using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Services;

/// <summary>The queue through which other threads hand work to the main thread.</summary>
[App]
[Unique]
public sealed class MainThreadDispatcherComponent : IComponent
{
    public Dispatcher Value = null!;
}
