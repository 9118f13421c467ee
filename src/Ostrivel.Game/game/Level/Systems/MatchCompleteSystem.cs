/*
 * Reacts when a side entity gains its lost state and works out the winner from which side that is.
 * A checkmated king is marked as defeated, whoever lost. Only a lost enemy sets the level-complete
 * flag, which the systems triggered by it then act on, and queues the sound.
 */
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Level;

/// <summary>Closes a match when a side has lost: the mated king falls, and a win completes the level with its sound.</summary>
public sealed class MatchCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Lost);

    protected override bool Filter(GameEntity entity) => entity.hasLost;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var entity in entities)
        {
            var playerWon = entity.isEnemy;
            var king = FindKing(game, loserIsPlayer: !playerWon);
            // Other ways to lose leave the king standing, and a missing king doesn't stop a win
            // from completing the level.
            if (entity.lost.Value == LoseCondition.CheckMate && king is not null)
            {
                king.isDefeat = true;
            }

            if (playerWon)
            {
                game.isLevelComplete = true;
                var sound = contexts.audio.CreateEntity();
                sound.AddAudioClip(game.pieceConfig.Value.LevelCompleteSfx);
                sound.AddVolume(1f);
            }
        }
    }

    private static GameEntity? FindKing(GameContext game, bool loserIsPlayer)
    {
        foreach (var piece in game.GetEntitiesWithPieceType(PieceType.King))
        {
            // When the enemy lost, loserIsPlayer is false, so the player's king is passed over.
            if (piece.isPlayerPiece == loserIsPlayer)
            {
                return piece;
            }
        }

        return null;
    }
}
