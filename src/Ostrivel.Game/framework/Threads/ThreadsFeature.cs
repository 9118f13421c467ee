/*
 * Passes the dispatcher of GameServices to the system that publishes it, so both routes reach one
 * queue.
 */
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Threads;

/// <summary>The main-thread dispatcher.</summary>
public sealed class ThreadsFeature : Feature
{
    public ThreadsFeature(Contexts contexts, GameServices services)
    {
        Add(new MainThreadDispatcherSystem(contexts, services.Dispatcher));
    }
}
