using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Level;

/// <summary>
/// Starts the first level when the game tree starts, and builds the level of every start request:
/// tiles, board, move counter, the two sides, the solver rules and the pieces. A level whose record
/// cannot be read is logged and the next one is started instead, so the screen never stays without
/// a board; after one round of failures it gives up rather than trying for ever.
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
            if (TryLoadFrom(level, count, mode, eventId, out var index, out var record))
            {
                Build(index, record);
            }
        }
    }

    private bool TryLoadFrom(int first, int count, GameMode mode, int eventId, out int index, out LevelData record)
    {
        for (var attempt = 0; attempt < count; attempt++)
        {
            index = (first + attempt) % count;
            try
            {
                record = levels.LoadLevel(index, mode, eventId);
                return true;
            }
            catch (LevelFormatException e)
            {
                GameLog.Error($"{mode} level {index} could not be started: {e.Message}");
            }
        }

        GameLog.Error($"No {mode} level could be started: all {count} failed to load");
        index = -1;
        record = null!;
        return false;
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
