// Catalogue components the shell needs that have not reached this branch yet. Each belongs to the
// catalogue; delete its declaration here when the catalogue's own arrives (the generator reports the
// duplicate name).
using Ostrivel.Ecs;
using Ostrivel.Ecs.Attributes;
using Ostrivel.Game.Framework.AppPause;
using Barrier = Ostrivel.Game.Framework.Barriers.Barrier;
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.Threads;

[App]
[Unique]
public sealed class AppPauseTypeComponent : IComponent
{
    public AppPauseType Value;
}

[App]
[Unique]
public sealed class ConsentDataComponent : IComponent
{
    public ConsentData Value = null!;
}

[App]
[Unique]
public sealed class MainThreadDispatcherComponent : IComponent
{
    public Dispatcher Value = null!;
}

[App]
[Unique]
public sealed class BeforeGameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}

[App]
[Unique]
public sealed class GameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}

[App]
[Unique]
public sealed class AfterGameBarrierComponent : IComponent
{
    public Barrier Value = null!;
}

[App]
[Unique]
public sealed class FinalBarrierComponent : IComponent
{
    public Barrier Value = null!;
}

[Game]
public sealed class ShowRemainingSecondsComponent : IComponent;

[Game]
[Event(EventTarget.Self)]
public sealed class RemainingSecondsComponent : IComponent
{
    public long Value;
}

[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RewardedVideoPlayingComponent : IComponent;

[Game]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class InterstitialVideoPlayingComponent : IComponent;
