using Ostrivel.Ecs;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Threads;

/// <summary>Publishes the dispatcher for other threads and runs its queue once per pass, except while the application is paused.</summary>
public sealed class MainThreadDispatcherSystem(Contexts contexts, Dispatcher dispatcher) : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly Dispatcher _dispatcher = dispatcher;

    public void Initialize() => contexts.app.SetMainThreadDispatcher(_dispatcher);

    public void Execute()
    {
        if (!contexts.app.isAppPaused)
        {
            _dispatcher.RunQueuedActions();
        }
    }

    public void TearDown()
    {
        if (contexts.app.hasMainThreadDispatcher)
        {
            contexts.app.RemoveMainThreadDispatcher();
        }
    }
}
