namespace Ostrivel.Game.Framework.Threads;

/// <summary>The main-thread dispatcher.</summary>
public sealed class ThreadsFeature : Feature
{
    public ThreadsFeature(Contexts contexts)
    {
        Add(new MainThreadDispatcherSystem(contexts));
    }
}
