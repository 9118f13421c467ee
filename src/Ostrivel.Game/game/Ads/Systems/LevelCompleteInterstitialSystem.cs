using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>
/// Asks for an interstitial when the player goes on from a won level in <see cref="Mode"/>, unless
/// interstitials are blocked or switched off. The level feature clears <c>LevelComplete</c> later in the
/// same pass, so the flag still tells a won level from a lost one here.
/// </summary>
public abstract class LevelCompleteInterstitialSystem(Contexts contexts, GameMode mode) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected Contexts Contexts { get; } = contexts;

    protected GameMode Mode { get; } = mode;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override bool Filter(GameEntity entity) =>
        !Contexts.game.isInterstitialBlocked && Contexts.game.isLevelComplete && !Contexts.game.isNoAds
        && entity.hasStartLevel && entity.startLevel.GameMode == Mode;

    protected override void Execute(List<GameEntity> entities)
    {
        if (Qualifies(Contexts.game.startLevel.LevelIdx))
        {
            Contexts.game.isInterstitialVideoPlaying = true;
        }
    }

    /// <summary>Whether going on to the level of index <paramref name="levelIdx"/> earns an interstitial.</summary>
    protected abstract bool Qualifies(int levelIdx);
}
