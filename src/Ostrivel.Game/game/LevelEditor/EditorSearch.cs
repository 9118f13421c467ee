using System.Threading;
using ChessEngine;
using Ostrivel.Game.Level;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.LevelEditor;

/// <summary>The result of one editor search: the best line, whether the solver found a move, and the edit it was made for.</summary>
public sealed record EditorSearchResult(int Edit, bool HasMove, List<MoveData> Moves);

/// <summary>
/// The editor's mate search on a background worker. A new request cancels the running search
/// through the engine's cancellation token and waits for it to stop, so at most one search runs;
/// only the latest request's result is handed back.
/// </summary>
public sealed class EditorSearch(IBackgroundWork work)
{
    /// <summary>Plies the editor searches: a mate in up to five moves.</summary>
    public const int Depth = 10;

    private readonly object _lock = new();
    private CancellationTokenSource? _running;
    private (LevelData Level, int Edit, ChessSolverConfig Config)? _pending;
    private EditorSearchResult? _finished;

    /// <summary>True while a search runs or waits for the running one to stop.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_lock)
            {
                return _running is not null || _pending is not null;
            }
        }
    }

    /// <summary>Asks for a search of <paramref name="level"/>, made for edit number <paramref name="edit"/>.</summary>
    public void Request(LevelData level, int edit, ChessSolverConfig config)
    {
        lock (_lock)
        {
            _pending = (level.Copy(), edit, config with { Depth = Depth });
            if (_running is { } running)
            {
                running.Cancel();
                return;
            }
            StartPending();
        }
    }

    /// <summary>The newest finished result, once; null when there is none.</summary>
    public EditorSearchResult? TakeResult()
    {
        lock (_lock)
        {
            var result = _finished;
            _finished = null;
            return result;
        }
    }

    /// <summary>Stops the running search and forgets a waiting one (the editor closes).</summary>
    public void Cancel()
    {
        lock (_lock)
        {
            _pending = null;
            _running?.Cancel();
        }
    }

    private void StartPending()
    {
        var (level, edit, config) = _pending!.Value;
        _pending = null;
        var cancellation = _running = new CancellationTokenSource();
        // The solver is built here, on the caller's thread, and used by the worker alone.
        var solver = LevelDataUtils.GetSolver(level, config, level.IsPlayerWhite);
        work.Start("Editor search", () => Run(solver, edit, cancellation));
    }

    private void Run(ChessSolver solver, int edit, CancellationTokenSource cancellation)
    {
        EditorSearchResult? result = null;
        try
        {
            var found = solver.TryGetBestMoveChain(out var moves, cancellation.Token);
            result = new EditorSearchResult(edit, found, moves);
        }
        catch (OperationCanceledException)
        {
        }
        lock (_lock)
        {
            _running = null;
            cancellation.Dispose();
            if (_pending is not null)
            {
                StartPending();
            }
            else if (result is not null)
            {
                _finished = result;
            }
        }
    }
}
