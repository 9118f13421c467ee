using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;

namespace Ostrivel.Game.Player;

/// <summary>
/// Each time a side becomes to move, asks the engine whether the game is over and gives the loser its
/// reason. When the opponent is to move and the position is one the rules do not resolve (a draw, an
/// illegal position) or the player's moves are used up, the player loses out of moves: the level then
/// always ends in a loss the player can take back, instead of waiting with nobody to move.
/// </summary>
public sealed class EnemyLostSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly Group<GameEntity> _pieces;

    public EnemyLostSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _pieces = BoardPieces.Group(contexts.game);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.ShouldMove);

    protected override bool Filter(GameEntity entity) => entity.isShouldMove && (entity.isEnemy || entity.isPlayer);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (entities.Count != 1)
        {
            throw new InvalidOperationException($"Expected one side to become to move, found {entities.Count}");
        }

        var side = entities[0];
        var player = game.playerEntity!;
        var enemy = game.enemyEntity!;
        var toMoveWhite = side.isPlayer ? player.isWhite : enemy.isWhite;
        var over = BoardPieces.Solver(game, _pieces, toMoveWhite, depth: 1).IsGameOver(out var state);
        if (side.isPlayer)
        {
            if (over && state is GameState.CheckMate or GameState.StaleMate)
            {
                Lose(player, state == GameState.CheckMate ? LoseCondition.CheckMate : LoseCondition.StaleMate, "Player");
            }

            return;
        }

        if (over && state == GameState.CheckMate)
        {
            Lose(enemy, LoseCondition.CheckMate, "Enemy");
        }
        else if (over && state == GameState.StaleMate)
        {
            Lose(player, LoseCondition.StaleMate, "Player");
        }
        else if (over)
        {
            GameLog.Warning("The game ended in " + state + ", which no rule decides; the player is out of moves");
            Lose(player, LoseCondition.OutOfMoves, "Player");
        }
        else if (game.hasMoveCount && game.moveCount.Current <= 0)
        {
            Lose(player, LoseCondition.OutOfMoves, "Player");
        }
    }

    private static void Lose(GameEntity side, LoseCondition condition, string who)
    {
        if (side.hasLost)
        {
            return;
        }

        GameLog.Debug(who + " Lost: " + condition);
        side.AddLost(condition);
    }
}
