using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.Services;
using Ostrivel.Game.Settings;
using Ostrivel.Game.Shop;

namespace Ostrivel.Game.Level;

/// <summary>The level flow: building a requested level, closing a finished match, rewarding and recording a won puzzle.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (services.Engine is { } engine)
        {
            GameUiTemplate.Register(engine.Templates, services.Time);
            ShopTemplates.Register(engine.Templates);
            SettingsTemplates.Register(engine.Templates, services.ConsentSettings.Open);
        }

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
