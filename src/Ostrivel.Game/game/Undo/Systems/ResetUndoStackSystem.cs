/*
 * Swaps in an empty undo stack and an empty undo queue when a level starts, so neither recorded
 * moves nor take-backs still waiting carry over.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Undo;

/// <summary>Every level starts with nothing to take back.</summary>
public sealed class ResetUndoStackSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        GameLog.Debug("Set undo stack");
        contexts.game.ReplaceUndoStack(new Stack<PieceMove>());
        GameLog.Debug("Set undo queue");
        // UndoSystem's filter rejects everything while this queue is empty, so a slide that ends
        // without a request takes nothing back.
        contexts.game.ReplaceUndoQueue(new Queue<PieceMove>());
    }
}
