/*
 * Works out which solution move is next from the move count, then how much of it the hint level
 * uncovers: nothing, the start tile, or both tiles. It only adds marks; HintRemoveSystem clears
 * them.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Hints;

/// <summary>Marks the tiles of the player's next solution move that the hint level reveals, while the player follows the solution.</summary>
public sealed class HintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.HintLevel.Added(), GameMatcher.ShouldMove.Added(), GameMatcher.BoardPosition.Added());

    protected override bool Filter(GameEntity entity) =>
        _game.hasHintLevel && _game.playerEntity is { isShouldMove: true } && _game.hasMoveCount && _game.hasHints;

    protected override void Execute(List<GameEntity> entities)
    {
        var moveCount = _game.moveCount;
        // The upper bound stays at 0 or more, since Math.Clamp throws when it lies below the lower
        // one.
        var next = Math.Clamp(moveCount.Max - moveCount.Current, 0, Math.Max(0, moveCount.Max - 1));
        // With Max 3 and Current 2, next is 1: hint level 3 leaves 1 and marks the start, level 4
        // leaves 2 and marks both.
        var revealed = _game.hintLevel.Value - 2 * next;
        if (revealed <= 0)
        {
            return;
        }

        var solution = _game.hints.Value;
        var playerMoves = HintRules.PlayerMoves(_game.hasUndoStack ? _game.undoStack.Value : null);
        // Fewer followed than played moves means the player has left the solution, where its next
        // move no longer fits the board.
        if (HintRules.FollowedCount(playerMoves, solution) < playerMoves.Count)
        {
            return;
        }

        var move = solution[next];
        Mark(move.Start);
        if (revealed > 1)
        {
            Mark(move.End);
        }
    }

    private void Mark(ChessEngine.Vector2Int position)
    {
        var tile = _game.GetEntityWithTilePosition(position);
        if (tile is not null)
        {
            tile.isHint = true;
        }
    }
}
