using Ostrivel.Game.Services;

namespace Ostrivel.Game.Level;

/// <summary>The level flow: building a requested level, closing a finished match, rewarding and recording a won puzzle.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Add(new CreateGameUiSystem(contexts));
        Add(new MatchCompleteSystem(contexts));
        Add(new LevelCompleteSystem(contexts));
        Add(new CleanupPreviousLevelSystem(contexts));
        Add(new StartLevelSystem(contexts, services.Levels));
        Add(new CurrentLevelSavegameSystem(contexts));
        Add(new LevelCompleteRewardSystem(contexts));
        Add(new CompletedPuzzlesSystem(contexts));
    }
}
