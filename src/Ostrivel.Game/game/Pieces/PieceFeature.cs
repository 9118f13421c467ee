using Ostrivel.Game.Pieces.Views;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Pieces;

/// <summary>Selection, dragging and release, allowed moves, the opponent's search and move application.</summary>
public sealed class PieceFeature : Feature
{
    public PieceFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);

        if (services.Engine is { } engine)
        {
            PieceViews.Register(engine.Templates, engine.Graphics, services.Random);
        }

        Add(new ActivePieceSystem(contexts));
        Add(new PieceDragThresholdSystem(contexts));
        Add(new DragMoveSystem(contexts));
        Add(new DragReleaseSystem(contexts));
        Add(new DragReleaseUndoSystem(contexts));
        Add(new SetAllowedMovesSystem(contexts));
        Add(new PlayerPieceReleaseSystem(contexts));
        Add(new SpecialHighMoveCountSystem(contexts));
        Add(new EnemyMoveThreadSystem(contexts, services.Work, services.Time));
        // The Move request is ended by PlayerMovingSystem in PlayerFeature, which stands after this feature and UndoFeature so the move is applied and recorded first.
        Add(new PieceMoveSystem(contexts));
        Add(new ActiveRemoveOnMoveSystem(contexts));
        Add(new ActiveRemoveOnUndoSystem(contexts));
        Add(new RemoveHighlightSystem(contexts));
        Add(new RecoverDefeatedPiecesSystem(contexts));
        Add(new SetHighlightSystem(contexts));
    }
}
