using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Services;

/// <summary>
/// Hands work from other threads to the main thread: any thread enqueues, and once per frame the main
/// thread takes the whole queue under the lock and runs the actions outside it, so an action may
/// enqueue again (it then runs in the next frame). An action that throws is reported and the rest of
/// its batch still runs: one faulty callback must not swallow the others.
/// </summary>
public sealed class Dispatcher
{
    private readonly Queue<Action> _callbacks = new();
    private readonly Action<Exception> _onActionFailed;
    private readonly List<Action> _batch = [];

    /// <summary>Creates a dispatcher that reports a failing action to <paramref name="onActionFailed"/> (the logger when null).</summary>
    public Dispatcher(Action<Exception>? onActionFailed = null)
    {
        _onActionFailed = onActionFailed ?? Logger.LogException;
    }

    /// <summary>Number of actions waiting.</summary>
    public int Count
    {
        get
        {
            lock (_callbacks)
            {
                return _callbacks.Count;
            }
        }
    }

    /// <summary>Queues <paramref name="callback"/> for the main thread; callable from any thread.</summary>
    public void Enqueue(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_callbacks)
        {
            _callbacks.Enqueue(callback);
        }
    }

    /// <summary>Queues <paramref name="callback"/> and returns a task that ends when it has run on the main thread, with its exception if it threw.</summary>
    public Task RunAsync(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var completion = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(() =>
        {
            try
            {
                callback();
                completion.SetResult();
            }
            catch (Exception e)
            {
                completion.SetException(e);
            }
        });
        return completion.Task;
    }

    /// <summary>Runs every action queued before this call, oldest first. Main thread only.</summary>
    public void RunQueuedActions()
    {
        lock (_callbacks)
        {
            while (_callbacks.Count > 0)
            {
                _batch.Add(_callbacks.Dequeue());
            }
        }

        try
        {
            foreach (var action in _batch)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    _onActionFailed(e);
                }
            }
        }
        finally
        {
            _batch.Clear();
        }
    }
}
