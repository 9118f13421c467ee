using System.Threading;
using ChessEngine;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// One search of the opponent and its own result slot. The worker writes only here and publishes
/// with a release write of the done flag; the main thread reads the flag with acquire ordering and
/// drops the whole slot when it abandons the search, so a late answer can never reach a later position.
/// </summary>
/// <remarks>
/// With a think-time cap the search answers from its last finished iteration once the cap passes on
/// the game's clock; if not even the first iteration finished by then, the spare solver (a fresh copy
/// of the same position, since a cut search leaves its solver unusable) searches without a cap.
/// </remarks>
public sealed class EnemySearch(ChessSolver solver, long startedAt, string position, ThinkTimeCap? cap = null)
{
    private readonly CancellationTokenSource _cancellation = new();
    private int _done;

    /// <summary>When the search started, on the game's clock.</summary>
    public long StartedAt { get; } = startedAt;

    /// <summary>The searched position, for the log when the search fails.</summary>
    public string Position { get; } = position;

    public bool Found { get; private set; }

    public MoveData Move { get; private set; }

    /// <summary>What the search threw, if it failed.</summary>
    public Exception? Error { get; private set; }

    public bool IsDone => Volatile.Read(ref _done) == 1;

    /// <summary>The worker's body: search, store the answer, then raise the flag.</summary>
    public void Run()
    {
        try
        {
            Found = cap is null ? solver.TryGetBestMove(out var move, _cancellation.Token) : SearchWithin(cap, out move);
            Move = move;
        }
        catch (OperationCanceledException) when (_cancellation.IsCancellationRequested)
        {
            // Abandoned: nobody reads this slot any more.
            return;
        }
        catch (Exception e)
        {
            Error = e;
        }

        Volatile.Write(ref _done, 1);
    }

    /// <summary>Whether the cap cut the search short (the answer then comes from a shallower iteration).</summary>
    public bool WasCut { get; private set; }

    private bool SearchWithin(ThinkTimeCap cap, out MoveData move)
    {
        using var timeUp = new CancellationTokenSource(cap.Limit, cap.Time);
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(timeUp.Token, _cancellation.Token);
        try
        {
            var found = solver.TryGetBestMoveWithin(stop.Token, out move);
            WasCut = timeUp.IsCancellationRequested;
            _cancellation.Token.ThrowIfCancellationRequested();
            return found;
        }
        catch (OperationCanceledException) when (timeUp.IsCancellationRequested && !_cancellation.IsCancellationRequested)
        {
            return cap.Spare.TryGetBestMove(out move, _cancellation.Token);
        }
    }

    /// <summary>Asks the worker to stop; what it delivers afterwards is ignored with the slot.</summary>
    public void Abandon() => _cancellation.Cancel();
}

/// <summary>How long the opponent may think off the stored solution, on the game's clock, and the spare solver for a cut that came too early.</summary>
public sealed record ThinkTimeCap(TimeSpan Limit, TimeProvider Time, ChessSolver Spare);
