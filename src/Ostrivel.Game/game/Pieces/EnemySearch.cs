using System.Threading;
using ChessEngine;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// One search of the opponent and its own result slot. The worker writes only here and publishes
/// with a release write of the done flag; the main thread reads the flag with acquire ordering and
/// drops the whole slot when it abandons the search, so a late answer can never reach a later position.
/// </summary>
/// <remarks>
/// The search always runs to the full depth: every reply the game plays is one the level tools proved
/// the stored solution against.
/// </remarks>
public sealed class EnemySearch(ChessSolver solver, long startedAt, string position)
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
            Found = solver.TryGetBestMove(out var move, _cancellation.Token);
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

    /// <summary>Asks the worker to stop; what it delivers afterwards is ignored with the slot.</summary>
    public void Abandon() => _cancellation.Cancel();
}

