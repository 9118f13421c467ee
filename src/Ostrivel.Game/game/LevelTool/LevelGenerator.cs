using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>
/// Proves levels with the engine: whether the player mates, in how many moves, and the line of the
/// player's moves against the engine's own replies, which becomes the level's hints.
/// </summary>
public sealed class LevelGenerator(ILevelLog log, LevelWriter writer)
{
    public const int MaxMateSearch = LevelValidation.MaxMoveCount;

    /// <summary>
    /// Writes each level with its hints, one level per step. A level that does not mate in exactly its
    /// move count ends the run with an error and is not written; the levels before it are.
    /// </summary>
    public IEnumerable<int> Generate(List<LevelData> levels, GameMode mode)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            log.Info($"Checking Mate for Level {i + 1} MoveCount: {level.MoveCount}");
            if (!CanFindMate(i, level.Copy(), out var depth, log))
            {
                log.Error("Can't find any mate for level: " + (i + 1));
                throw new LevelFormatException($"Level: {i + 1} has no mate within {MaxMateSearch} moves and is not written");
            }
            log.Info($"Level {i + 1} found mate in {depth}");
            log.Info($"Generate Hints for Level {i + 1} Mate in: {depth}");
            if (depth != level.MoveCount)
            {
                throw new LevelFormatException($"Level: {i + 1} Found mate in {depth} level move count is {level.MoveCount}");
            }

            level.HintMoves = GenerateHints(level.Copy(), i, mode, log);
            writer.WriteLevel(i, level, mode);
            yield return i;
        }
    }

    /// <summary>
    /// Searches mates of growing length for the player, to move first; <paramref name="depthToMate"/> is
    /// the shortest mate's move count, 1000 when there is none within <paramref name="maxMoves"/>.
    /// </summary>
    public static bool CanFindMate(int levelNumber, LevelData level, out int depthToMate, ILevelLog? log = null, int maxMoves = MaxMateSearch)
    {
        log ??= LevelImport.Store.Log;
        depthToMate = 1000;
        for (var n = 1; n <= maxMoves; n++)
        {
            var solver = LevelDataUtils.GetSolver(level, ChessSolverConfig.Puzzle with { Depth = 2 * n }, level.IsPlayerWhite);
            if (!solver.TryGetBestMoveChain(out var line))
            {
                log.Error("No moves found in Mate search");
                return false;
            }
            // A line that ends in checkmate after an even number of moves is the player being mated.
            if (line[0].LeadsToCheckMate && line.Count % 2 == 1)
            {
                if (n != level.MoveCount)
                {
                    log.Error($"Level: {levelNumber + 1} Mate found in different depth - Expected: {level.MoveCount} Actually: {n}");
                }

                depthToMate = n;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The player's moves of the mating line against the engine's best replies: the player searches the
    /// whole mate, the opponent answers at the game's own depth for the mode.
    /// </summary>
    public static List<MoveInfo> GenerateHints(LevelData level, int levelNumber, GameMode mode, ILevelLog? log = null)
    {
        log ??= LevelImport.Store.Log;
        var hints = new List<MoveInfo>();
        var whiteToMove = level.IsPlayerWhite;
        var playerConfig = ChessSolverConfig.Puzzle with { Depth = 2 * level.MoveCount };
        var opponentConfig = EngineDepth.OpponentConfig(mode, level.MoveCount);
        for (var ply = 0; ply < 2 * level.MoveCount - 1; ply++)
        {
            log.Info($"---Move Number: {ply} - {(whiteToMove ? "White" : "Black")} to move---");
            var config = whiteToMove == level.IsPlayerWhite ? playerConfig : opponentConfig;
            if (!LevelDataUtils.GetSolver(level, config, whiteToMove).TryGetBestMove(out var best))
            {
                log.Error($"Level: {levelNumber + 1} No Moves Possible");
                throw new LevelFormatException($"Level: {levelNumber + 1} No Moves Possible at ply {ply}");
            }
            if (whiteToMove == level.IsPlayerWhite)
            {
                hints.Add(new MoveInfo(best.Start, best.End));
            }

            LevelDataUtils.ExecuteMove(best, level);
            log.Info(level.ToString());
            whiteToMove = !whiteToMove;
        }
        log.Info("Try to make last move!");
        LevelDataUtils.GetSolver(level, ChessSolverConfig.Puzzle, whiteToMove).TryGetBestMove(out var last);
        if (last.GameState != GameState.CheckMate)
        {
            log.Error($"Level: {levelNumber + 1} No Mate found");
        }

        return hints;
    }
}
