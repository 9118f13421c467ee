using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>
/// Debug keys for the running level: C and Y end it as the opponent mated or stalemated, D and X as the
/// player mated or stalemated; the left and right arrows start the previous and the next level as the
/// "Level" group does (left wins when both are pressed); E moves the running event on by one.
/// </summary>
public sealed class LevelCheatsSystem(Contexts contexts, GameServices services, InputState input) : IExecuteSystem
{
    private readonly LevelCheatsContainer _level = new(contexts, services);

    public void Execute()
    {
        var game = contexts.game;
        Lose(Key.C, game.enemyEntity, LoseCondition.CheckMate);
        Lose(Key.D, game.playerEntity, LoseCondition.CheckMate);
        Lose(Key.Y, game.enemyEntity, LoseCondition.StaleMate);
        Lose(Key.X, game.playerEntity, LoseCondition.StaleMate);
        if (input.WasKeyPressed(Key.Left))
        {
            _level.PreviousLevel();
        }
        else if (input.WasKeyPressed(Key.Right))
        {
            _level.NextLevel();
        }

        if (input.WasKeyPressed(Key.E) && game.activeEventEntity is { hasEventID: true } active)
        {
            active.ReplaceEventID(active.eventID.Value + 1);
        }
    }

    private void Lose(Key key, GameEntity? side, LoseCondition condition)
    {
        if (input.WasKeyPressed(key) && side is not null)
        {
            side.ReplaceLost(condition);
        }
    }
}
