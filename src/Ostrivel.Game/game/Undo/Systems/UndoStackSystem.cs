/*
 * Pushes the move of each collected entity onto the undo stack, unless it is marked IsBackToStart,
 * so that UndoQueueSystem and UndoSystem can pop moves newest first.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Undo;

/// <summary>Records every applied move of either side, except a piece going back to its own tile.</summary>
public sealed class UndoStackSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Move);

    protected override bool Filter(GameEntity entity) => entity.hasMove && contexts.game.hasUndoStack;

    protected override void Execute(List<GameEntity> entities)
    {
        var stack = contexts.game.undoStack.Value;
        var before = stack.Count;
        foreach (var piece in entities)
        {
            if (!piece.move.Value.IsBackToStart)
            {
                stack.Push(piece.move.Value);
            }
        }

        // Push changes the stack in place, so the count tells whether anything was recorded; a
        // batch of only back-to-start moves leaves the component unreplaced.
        if (stack.Count != before)
        {
            contexts.game.ReplaceUndoStack(stack);
        }
    }
}
