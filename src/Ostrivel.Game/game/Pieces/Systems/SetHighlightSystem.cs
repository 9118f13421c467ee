/*
 * Draws the stored allowedMoves of the selected piece onto the tiles, with Highlights choosing the
 * mark for each move.
 */
using Ostrivel.Ecs;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces;

/// <summary>Marks the targets of a newly selected piece.</summary>
public sealed class SetHighlightSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ActivePiece);

    protected override bool Filter(GameEntity entity) => entity.isActivePiece && entity.hasAllowedMoves && !contexts.game.isOpenLevelEditor;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var piece in entities)
        {
            // Also wipes the Last and Current marks left by PieceMoveSystem. Because it runs for
            // each piece, only the last one's targets stay marked if several arrive together.
            Highlights.Clear(game);
            foreach (var move in piece.allowedMoves.Value)
            {
                game.GetEntityWithTilePosition(move.EndPos)?.ReplaceHighlight(Highlights.ForTarget(game, move));
            }
        }
    }
}
