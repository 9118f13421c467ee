using Ostrivel.Ecs;

namespace Ostrivel.Game.Framework.RemainingSeconds;

/// <summary>Keeps the whole seconds left of every shown countdown; a change raises the countdown's event, an unchanged value nothing.</summary>
public sealed class RemainingSecondsSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Timer, GameMatcher.ShowRemainingSeconds));
    private readonly List<GameEntity> _buffer = [];

    public void Execute()
    {
        foreach (var entity in _group.GetEntities(_buffer))
        {
            var seconds = (long)entity.timer.Value;
            if (!entity.hasRemainingSeconds)
            {
                entity.AddRemainingSeconds(seconds);
            }
            else if (entity.remainingSeconds.Value != seconds)
            {
                entity.ReplaceRemainingSeconds(seconds);
            }
        }
    }
}
