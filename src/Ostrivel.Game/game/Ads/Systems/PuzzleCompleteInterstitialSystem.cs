using Ostrivel.Ecs;

namespace Ostrivel.Game.Ads;

/// <summary>In the puzzle sequence from the level of index <see cref="FirstLevelIdx"/> on, except where the rate prompt is due.</summary>
public sealed class PuzzleCompleteInterstitialSystem(Contexts contexts) : LevelCompleteInterstitialSystem(contexts, GameMode.Puzzle)
{
    public const int FirstLevelIdx = 15;

    protected override bool Qualifies(int levelIdx) =>
        levelIdx >= FirstLevelIdx && !Contexts.game.rateUsConfig.Value.RateUsLevels.Contains(levelIdx);
}
