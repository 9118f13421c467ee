namespace Ostrivel.Game.Framework.Threads;

/// <summary>
/// Hands work from other threads to the main thread: any thread enqueues, the main thread runs the
/// queued actions once per frame. Actions run outside the lock, so an action may enqueue again; it
/// then runs in the next frame.
/// </summary>
public sealed class Dispatcher
{
    private readonly object _gate = new();
    private List<Action> _pending = [];
    private List<Action> _running = [];

    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            _pending.Add(action);
        }
    }

    /// <summary>
    /// Runs every action queued so far, in the order queued. Main thread only. When an action throws,
    /// the actions after it stay queued for the next frame instead of being lost.
    /// </summary>
    public void RunPending()
    {
        lock (_gate)
        {
            (_pending, _running) = (_running, _pending);
        }

        var next = 0;
        try
        {
            while (next < _running.Count)
            {
                _running[next++]();
            }
        }
        finally
        {
            if (next < _running.Count)
            {
                lock (_gate)
                {
                    _pending.InsertRange(0, _running.Skip(next));
                }
            }

            _running.Clear();
        }
    }
}
