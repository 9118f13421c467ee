using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Level;

/// <summary>
/// Starts the first level when the game tree starts, and builds the level of every start request:
/// tiles, board, move counter, the two sides, the solver rules and the pieces. A level whose record
/// cannot be read is logged and nothing is built: the previous level is already cleared, the current
/// level stays as it was, and the next request (the level selector, the next-level button) starts anew.
/// </summary>
public sealed class StartLevelSystem(Contexts contexts, LevelStore levels) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string TileView = "TileView";
    public const string PieceView = "PieceView";

    public void Initialize()
    {
        var game = contexts.game;
        var levelCount = levels.GetLevelCount(GameMode.Puzzle);
        game.ReplaceLevelCount(levelCount);
        var saved = game.hasGameSavegame ? game.gameSavegame.Value.PuzzleSavegame.LevelSavegame : new LevelSavegame();
        var next = saved.CompletedLevels.Count == 0 ? 0 : saved.CompletedLevels.Max() + 1;
        if (next >= levelCount)
        {
            next = saved.CurrentLevel;
        }

        game.SetStartLevel(next, GameMode.Puzzle);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var mode = entity.startLevel.GameMode;
            var count = levels.GetLevelCount(mode);
            if (count <= 0)
            {
                GameLog.Error($"No {mode} levels to start: the level count is {count}");
                continue;
            }

            var eventId = contexts.game.activeEventEntity is { hasEventID: true } active ? active.eventID.Value : 0;
            var level = entity.startLevel.LevelIdx % count;
            LevelData record;
            try
            {
                record = levels.LoadLevel(level, mode, eventId);
            }
            catch (LevelFormatException e)
            {
                GameLog.Error($"{mode} level {level} could not be started: {e.Message}");
                continue;
            }

            Build(level, record);
        }
    }

    private void Build(int level, LevelData record)
    {
        var game = contexts.game;
        game.ReplaceCurrentLevel(level);
        game.ReplaceHints(record.HintMoves);
        foreach (var position in record.Board)
        {
            var tile = game.CreateEntity();
            tile.AddTilePosition(position);
            tile.AddAsset(TileView);
        }

        game.ReplaceBoard(new HashSet<Vector2Int>(record.Board));
        game.ReplaceMoveCount(record.MoveCount, record.MoveCount);

        var player = game.CreateEntity();
        player.isPlayer = true;
        player.isWhite = record.IsPlayerWhite;
        var enemy = game.CreateEntity();
        enemy.isEnemy = true;
        enemy.isWhite = !record.IsPlayerWhite;

        var mode = game.hasGameMode ? game.gameMode.Value : GameMode.Puzzle;
        game.ReplaceEngineConfig(EngineDepth.OpponentConfig(mode, record.MoveCount));
        foreach (var data in record.Pieces)
        {
            var piece = game.CreateEntity();
            piece.AddBoardPosition(data.Pos);
            piece.AddPieceType(data.Type);
            piece.isWhite = data.IsWhite;
            piece.isPlayerPiece = data.IsWhite == record.IsPlayerWhite;
            piece.AddAsset(PieceView);
        }
    }
}
