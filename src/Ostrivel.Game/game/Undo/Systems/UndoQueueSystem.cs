/*
 * Answers a TryUndo request by shifting the newest recorded move from the undo stack to the undo
 * queue, where UndoSystem, added after it in UndoFeature, picks it up.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Undo;

/// <summary>A take-back request queues the latest move.</summary>
public sealed class UndoQueueSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TryUndo);

    protected override bool Filter(GameEntity entity) =>
        entity.isTryUndo && contexts.game.hasUndoStack && contexts.game.hasUndoQueue && contexts.game.undoStack.Value.Count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var stack = game.undoStack.Value;
        var queue = game.undoQueue.Value;
        // One move per run, however many entities were collected; Filter has already ruled out an
        // empty stack, on which Pop would throw.
        queue.Enqueue(stack.Pop());
        game.ReplaceUndoStack(stack);
        game.ReplaceUndoQueue(queue);
    }
}
