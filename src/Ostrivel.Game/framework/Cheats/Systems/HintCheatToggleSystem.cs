using Ostrivel.Ecs;
using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>
/// Debug key H: every hint step of the running level at once, or none again. While on, each new level
/// starts with every step shown (<see cref="HintCheatSystem"/>).
/// </summary>
public sealed class HintCheatToggleSystem(Contexts contexts, InputState input) : IExecuteSystem
{
    public bool IsOn { get; private set; }

    public void Execute()
    {
        if (!input.WasKeyPressed(Key.H))
        {
            return;
        }

        var wasOn = IsOn;
        IsOn = !IsOn;
        var game = contexts.game;
        if (game.hasMoveCount)
        {
            game.ReplaceHintLevel(wasOn ? 0 : 2 * game.moveCount.Max);
        }
    }
}

/// <summary>While the hint key is on, a level that starts shows every hint step.</summary>
public sealed class HintCheatSystem(Contexts contexts, HintCheatToggleSystem toggle) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override bool Filter(GameEntity entity) => entity.hasStartLevel && toggle.IsOn;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.hasMoveCount)
        {
            game.ReplaceHintLevel(2 * game.moveCount.Max);
        }
    }
}
