using Ostrivel.Ecs;

namespace Ostrivel.Game.Hints;

/// <summary>
/// Raises the hint level by one and, when the player has left the solution or the new hint lies in
/// moves already played, queues the take-backs that bring the board back to where it can be shown.
/// </summary>
public sealed class ShowHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ShowHint);

    protected override bool Filter(GameEntity entity) => _game.isShowHint && _game.hasHintLevel && !_game.isMaxHints;

    protected override void Execute(List<GameEntity> entities)
    {
        var hintLevel = _game.hintLevel.Value + 1;
        _game.ReplaceHintLevel(hintLevel);
        if (!_game.hasUndoStack || !_game.hasUndoQueue)
        {
            return;
        }

        var stack = _game.undoStack.Value;
        var queue = _game.undoQueue.Value;
        var playerMoves = HintRules.PlayerMoves(stack);
        var solution = _game.hasHints ? _game.hints.Value : [];
        var rewind = HintRules.RecordsToRewind(hintLevel, playerMoves.Count, HintRules.FollowedCount(playerMoves, solution));
        if (rewind <= 0)
        {
            return;
        }

        for (var i = 0; i < rewind && stack.Count > 0; i++)
        {
            queue.Enqueue(stack.Pop());
        }

        _game.ReplaceUndoQueue(queue);
        _game.isTryUndo = true;
    }
}
