/*
 * Polls the opponent's turn from Execute, carrying _search and _isRunning from one call to the
 * next. Start builds a solver from the board and hands an EnemySearch to the worker; later calls
 * watch IsDone and pass the outcome to HandleBestMove or HandleFailure. Abandon resets both fields
 * and serves cancelling, finishing and teardown alike.
 */
using System.Text;
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Pieces;

/// <summary>
/// The opponent's answer: when it is to move, the engine searches on a worker while frames go on,
/// and the best move comes back as an ordinary move request, never before the minimum think time has
/// passed on the game's clock. A new level, the level editor opening, or the player being to move or
/// moving, abandons the search. A search that fails ends the level as a loss the player can take back, so the opponent
/// never thinks for ever.
/// </summary>
public sealed class EnemyMoveThreadSystem : IExecuteSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly IBackgroundWork _work;
    private readonly TimeProvider _time;
    private readonly Group<GameEntity> _pieceGroup;
    private EnemySearch? _search;
    /// <summary>
    /// Stays true when Start finds the game already over and creates no search, so it does not
    /// simply mirror _search being set.
    /// </summary>
    private bool _isRunning;

    public EnemyMoveThreadSystem(Contexts contexts, IBackgroundWork work, TimeProvider time)
    {
        _contexts = contexts;
        _work = work;
        _time = time;
        _pieceGroup = BoardPieces.Group(contexts.game);
    }

    public void Execute()
    {
        var game = _contexts.game;
        // Cancelling comes before the other two steps, so a finished answer to an outdated
        // position is dropped rather than played.
        if (game.hasStartLevel || game.isOpenLevelEditor || game.playerEntity is { isShouldMove: true } or { isMoving: true })
        {
            Abandon();
        }

        if (game.enemyEntity is { isShouldMove: true } enemy && !_isRunning)
        {
            Start(game, enemy);
        }

        // An early result waits here: with a delay of 1, a search done after 0.2 s is held until 1
        // s has passed since StartedAt. A slower search is used on the first call that sees it
        // done.
        if (_search is { IsDone: true } search && _time.GetElapsedTime(search.StartedAt) >= TimeSpan.FromSeconds(game.pieceConfig.Value.EnemyMinMoveDelay))
        {
            // Clears the fields before the outcome is handled, so an exception thrown by
            // HandleBestMove cannot leave the same result to be handled again. The local variable
            // still holds the search.
            Abandon();
            if (search.Error is { } error)
            {
                HandleFailure(search, error);
            }
            else
            {
                HandleBestMove(search.Found, search.Move);
            }
        }
    }

    public void TearDown() => Abandon();

    private void Start(GameContext game, GameEntity enemy)
    {
        _search?.Abandon();
        _isRunning = true;
        var solver = BoardPieces.Solver(game, _pieceGroup, isWhiteToMove: enemy.isWhite);
        if (solver.IsGameOver(out _))
        {
            enemy.isShouldMove = false;
            return;
        }

        GameLog.Debug("--Starting thread-- with Depth: " + game.engineConfig.Value.Depth);
        // The position is described now, so a later failure reports the board the search was
        // started on, even if pieces have moved since.
        var search = _search = new EnemySearch(solver, _time.GetTimestamp(), Describe(game));
        _work.Start("EnemyMove", search.Run);
    }

    private void Abandon()
    {
        _isRunning = false;
        _search?.Abandon();
        _search = null;
    }

    private void HandleBestMove(bool hasMove, MoveData moveData)
    {
        if (!hasMove)
        {
            GameLog.Debug("Enemy has no moves: " + moveData.GameState);
            return;
        }

        var game = _contexts.game;
        // Read before the move is applied, while the target square still holds its old piece. Null
        // means the square is empty, and PieceMoveSystem then takes nothing off the board.
        var captured = BoardPieces.At(game, moveData.End)?.pieceType.Value;
        var move = new PieceMove(moveData.Start, moveData.End, isPlayer: false, moveData.PromotionResult, captured);
        GameLog.Debug("Enemy move " + move);
        var piece = BoardPieces.At(game, moveData.Start)
            ?? throw new InvalidOperationException($"The opponent's move {move} starts on an empty square");
        piece.ReplaceMove(move);
    }

    private void HandleFailure(EnemySearch search, Exception error)
    {
        GameLog.Error("The opponent's search failed on " + search.Position + ": " + error);
        if (Logger.IsInstalled)
        {
            Logger.LogException(error);
        }

        var game = _contexts.game;
        if (game.enemyEntity is { } enemy)
        {
            // _isRunning is already false here, so with this flag left up the next Execute would
            // start another search at once.
            enemy.isShouldMove = false;
        }

        if (game.playerEntity is { hasLost: false } player)
        {
            GameLog.Debug("Player Lost: " + LoseCondition.OutOfMoves);
            player.AddLost(LoseCondition.OutOfMoves);
        }
    }

    private string Describe(GameContext game)
    {
        var text = new StringBuilder("tiles [");
        text.AppendJoin(", ", game.board.Value).Append("], pieces [");
        var first = true;
        foreach (var piece in _pieceGroup)
        {
            text.Append(first ? string.Empty : ", ").Append(piece.isWhite ? "white " : "black ")
                .Append(piece.pieceType.Value).Append(' ').Append(piece.boardPosition.Value);
            first = false;
        }

        return text.Append("], opponent to move, depth ").Append(game.engineConfig.Value.Depth).ToString();
    }
}
