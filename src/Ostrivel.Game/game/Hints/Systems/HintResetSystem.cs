/*
 * Keeps the hint state in step with levels, moves and purchases through four reactive systems that
 * meet only in the game context. A new current level drops any pending request and sets the hint
 * level to 0, and that change makes MaxHintsSystem work out its flag again. HintRemoveSystem has
 * to run before HintSystem, which reacts to the same board positions and would otherwise lose its
 * fresh marks.
 */
using Ostrivel.Ecs;

namespace Ostrivel.Game.Hints;

/// <summary>A level starts without a hint request and at hint level 0.</summary>
public sealed class HintResetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override bool Filter(GameEntity entity) => entity.hasCurrentLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        _game.isShowHint = false;
        _game.ReplaceHintLevel(0);
    }
}

/// <summary>Every move, take-back and level start erases the hint on show.</summary>
public sealed class HintRemoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> _hinted = contexts.game.GetGroup(GameMatcher.Hint);
    private readonly List<GameEntity> _buffer = [];

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.BoardPosition);

    protected override bool Filter(GameEntity entity) => entity.hasBoardPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        // The tiles are gathered in the buffer first, because clearing isHint takes a tile out of
        // the group.
        foreach (var tile in _hinted.GetEntities(_buffer))
        {
            tile.isHint = false;
        }
    }
}

/// <summary>A completed buy on the hint button asks for one more hint.</summary>
public sealed class HintBuyCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.BuyComplete);

    /// <summary>
    /// A finished buy counts only on the entity that HintUiView marked as the hint button.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isBuyComplete && entity.isHintButton;

    protected override void Execute(List<GameEntity> entities) => _game.isShowHint = true;
}

/// <summary>All hints are used once every half-move of the solution is revealed.</summary>
public sealed class MaxHintsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.HintLevel);

    protected override bool Filter(GameEntity entity) => entity.hasHintLevel && _game.hasMoveCount;

    /// <summary>
    /// Each player move takes two hint levels, start tile then end tile: with Max 3 the flag is set
    /// from level 6 and cleared at 5 or below.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        _game.isMaxHints = _game.hintLevel.Value >= 2 * _game.moveCount.Max;
}
