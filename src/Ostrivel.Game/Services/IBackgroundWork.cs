using System.Threading;

namespace Ostrivel.Game.Services;

/// <summary>
/// Starts long work (a search) off the main thread. The work reports back through its own result
/// slot or the dispatcher; the runner only starts it.
/// </summary>
public interface IBackgroundWork
{
    /// <summary>Starts <paramref name="work"/> on a worker; <paramref name="name"/> names the thread in logs and debuggers.</summary>
    public void Start(string name, Action work);
}

/// <summary>
/// One background thread per piece of work, at the lowest priority so the frame loop keeps its
/// pace, and never keeping the process alive: quitting does not wait for a search.
/// </summary>
public sealed class BackgroundThreads : IBackgroundWork
{
    public void Start(string name, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var thread = new Thread(() => work())
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = name,
        };
        thread.Start();
    }
}
