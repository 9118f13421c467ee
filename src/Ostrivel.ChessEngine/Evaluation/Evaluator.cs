namespace ChessEngine;

/// <summary>Decides whether play has ended for the side to move, and how.</summary>
internal sealed class Evaluator
{
    private readonly MoveGenerator _moveGenerator;
    private readonly Board _board;
    private readonly ChessSolverConfig _config;

    public Evaluator(MoveGenerator moveGenerator, Board board, ChessSolverConfig config)
    {
        _moveGenerator = moveGenerator;
        _board = board;
        _config = config;
    }

    /// <summary>True when play has ended; <paramref name="gameState"/> is then how, else <see cref="GameState.Move"/>.</summary>
    public bool IsGameOver(out GameState gameState)
    {
        if (_config.IsDrawAllowed && IsDraw())
        {
            gameState = GameState.Draw;
            return true;
        }

        var moves = _moveGenerator.GenerateLegalMoves(_board, false);
        var count = moves.Count;
        var capturesKing = CapturesKing(moves);
        _moveGenerator.ReturnMoveList(moves);
        if (capturesKing)
        {
            gameState = GameState.IllegalState;
            return true;
        }

        if (count > 0)
        {
            gameState = GameState.Move;
            return false;
        }

        if (!_board.HasPiecesOfCurrent())
        {
            gameState = GameState.CheckMate;
            return true;
        }

        // Check by attack: a king attacked only by a piece pinned to its own king is still in check.
        gameState = _moveGenerator.IsInCheck(_board, _board.IsWhiteToMove) ? GameState.CheckMate : GameState.StaleMate;
        return true;
    }

    /// <summary>True when the side to move can take a king: the side not to move is in check, or the kings touch.</summary>
    public bool CanCaptureKing()
    {
        var moves = _moveGenerator.GenerateLegalMoves(_board, false);
        var captures = CapturesKing(moves);
        _moveGenerator.ReturnMoveList(moves);
        return captures;
    }

    private bool CapturesKing(MoveList moves)
    {
        foreach (var move in _moveGenerator[moves])
        {
            if (TileType.Is(move.Type, TileType.King))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The material draw: counts pieces only, kings included or not.</summary>
    public bool IsDraw()
    {
        var white = _board.GetPieceCount(true);
        var black = _board.GetPieceCount(false);
        if (white == 1 && black == 1)
        {
            return true;
        }

        int knights = 0, bishops = 0;
        for (var i = 0; i < _board.Length; i++)
        {
            var code = _board[i];
            if (code is (TileType.White | TileType.Knight) or (TileType.Black | TileType.Knight))
            {
                knights++;
            }
            else if (code is (TileType.White | TileType.Bishop) or (TileType.Black | TileType.Bishop))
            {
                bishops++;
            }
        }

        return (white + black) switch
        {
            3 => knights == 1 || bishops == 1,
            4 => bishops == 2,
            _ => false,
        };
    }
}
