/*
 * Clears the Defeat flag of each fallen piece on a take-back; PieceVisual2D hears the removal and
 * restores the sprite and shadow.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Pieces;

/// <summary>A take-back request stands a fallen king up again.</summary>
public sealed class RecoverDefeatedPiecesSystem : ReactiveSystem<GameEntity>
{
    private readonly Group<GameEntity> _defeated;
    private readonly List<GameEntity> _buffer = [];

    public RecoverDefeatedPiecesSystem(Contexts contexts)
        : base(contexts.game)
    {
        _defeated = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PieceType, GameMatcher.Defeat));
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.TryUndo);

    protected override bool Filter(GameEntity entity) => entity.isTryUndo;

    protected override void Execute(List<GameEntity> entities)
    {
        // Clearing the flag takes the piece out of the group, so the loop runs over the buffer
        // instead of the group itself.
        foreach (var piece in _defeated.GetEntities(_buffer))
        {
            piece.isDefeat = false;
        }

        // Keeps the reused list from holding on to pieces between runs.
        _buffer.Clear();
    }
}
