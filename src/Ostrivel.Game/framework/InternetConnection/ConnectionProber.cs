using System.Threading;
using Ostrivel.Services.Connection;

namespace Ostrivel.Game.Framework.InternetConnection;

/// <summary>
/// Sends the reachability requests and answers them on the main thread: <see cref="Poll"/>, run every
/// frame, answers each finished request, and false for one that has waited <see cref="TimeoutInMilliseconds"/>
/// on the game's clock. A success stops every request still waiting, so a slow failure cannot
/// overwrite it. Without network, or with the probe switched off, the answer is false at once and
/// nothing is sent.
/// </summary>
public sealed class ConnectionProber(IConnectionProbe probe, ConnectionProbeSettings settings, TimeProvider time)
{
    public const int TimeoutInMilliseconds = 3000;

    private readonly List<Pending> _pending = [];

    /// <summary>Requests sent and not answered yet.</summary>
    public int Waiting => _pending.Count;

    public void CheckConnection(Action<bool> hasConnection)
    {
        ArgumentNullException.ThrowIfNull(hasConnection);
        if (!settings.Enabled || !probe.IsNetworkAvailable)
        {
            hasConnection(false);
            return;
        }

        var cancellation = new CancellationTokenSource();
        Task<bool> request;
        try
        {
            request = probe.ProbeAsync(settings.Address, cancellation.Token);
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException)
        {
            cancellation.Dispose();
            hasConnection(false);
            return;
        }

        _pending.Add(new Pending(request, cancellation, time.GetTimestamp(), hasConnection));
    }

    /// <summary>Answers the requests that finished or timed out, oldest first. Main thread.</summary>
    public void Poll()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            bool answer;
            if (pending.Request.IsCompleted)
            {
                answer = pending.Request.IsCompletedSuccessfully && pending.Request.Result;
            }
            else if (time.GetElapsedTime(pending.Started).TotalMilliseconds >= TimeoutInMilliseconds)
            {
                answer = false;
            }
            else
            {
                continue;
            }

            _pending.RemoveAt(i--);
            pending.Cancellation.Cancel();
            pending.Cancellation.Dispose();
            if (answer)
            {
                StopAll();
            }

            pending.Answer(answer);
        }
    }

    /// <summary>Cancels every request still waiting; none of them answers.</summary>
    public void StopAll()
    {
        foreach (var pending in _pending)
        {
            pending.Cancellation.Cancel();
            pending.Cancellation.Dispose();
        }

        _pending.Clear();
    }

    private sealed record Pending(Task<bool> Request, CancellationTokenSource Cancellation, long Started, Action<bool> Answer);
}
