using ChessEngine;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelTool;

/// <summary>
/// What a shipped level must satisfy: a sound record, a mate in exactly its move count and no
/// sooner, and stored hints that mate when the opponent answers as it does in play.
/// Thread-safe: every question builds its own solvers.
/// </summary>
public static partial class LevelChecker
{
    /// <summary>The problems of the level, played in <paramref name="mode"/>; empty when it is good.</summary>
    public static List<string> Check(LevelData level, string source, GameMode mode)
    {
        var problems = new List<string>();
        try
        {
            LevelValidation.Validate(level, source);
        }
        catch (LevelFormatException e)
        {
            problems.Add(e.Message);
            return problems;
        }
        if (LevelLegality.Find(level) is { } illegal)
        {
            problems.Add($"{source}: the position is illegal: {illegal}");
            return problems;
        }

        var quiet = SilentLog.Instance;
        if (!LevelGenerator.CanFindMate(0, level.Copy(), out var depth, quiet, maxMoves: level.MoveCount))
        {
            problems.Add($"{source}: no mate in {level.MoveCount}");
        }
        else if (depth != level.MoveCount)
        {
            problems.Add($"{source}: mates in {depth}, sooner than its move count {level.MoveCount}");
        }

        var replay = ReplayHints(level, mode);
        if (replay is not null)
        {
            problems.Add($"{source}: {replay}");
        }

        return problems;
    }

    /// <summary>Plays the hints with the engine's replies at the game's search depth for the mode; null when the last hint mates.</summary>
    public static string? ReplayHints(LevelData level, GameMode mode)
    {
        var position = level.Copy();
        var config = EngineDepth.OpponentConfig(mode, level.MoveCount);
        var player = level.IsPlayerWhite;
        for (var i = 0; i < level.HintMoves.Count; i++)
        {
            var hint = level.HintMoves[i];
            var legal = LevelDataUtils.GetSolver(position, config, player).GetLegalMoves(false);
            if (!legal.Exists(m => m.Start == hint.Start && m.End == hint.End && m.PromotionResult is null))
            {
                return $"hint {i + 1} ({hint}) is not a legal move";
            }

            LevelDataUtils.ExecuteMove(hint, position);
            var opponent = LevelDataUtils.GetSolver(position, config, !player);
            var over = opponent.IsGameOver(out var state);
            if (i == level.HintMoves.Count - 1)
            {
                return over && state == GameState.CheckMate ? null : $"hint {i + 1} ({hint}) leaves the opponent in state {state}, not checkmated";
            }

            if (over)
            {
                return $"hint {i + 1} ({hint}) ends the game early in state {state}";
            }

            if (!opponent.TryGetBestMove(out var reply))
            {
                return $"the opponent has no reply after hint {i + 1}";
            }

            LevelDataUtils.ExecuteMove(reply, position);
        }
        return "no hint moves";
    }

    private sealed class SilentLog : ILevelLog
    {
        public static readonly SilentLog Instance = new();

        public void Error(string message) { }

        public void Info(string message) { }
    }
}
