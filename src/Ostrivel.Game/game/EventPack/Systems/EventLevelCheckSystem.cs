using Ostrivel.Ecs;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// Checks the weekly event's level packs at start-up with the other configuration files: every pack
/// long enough and every level file present and loading, and the event's settings that refer to
/// levels within what the content holds. Found only when an event opens, a broken pack would
/// otherwise fail in the middle of play.
/// </summary>
public sealed class EventLevelCheckSystem(Contexts contexts, LevelStore levels) : IInitializeSystem
{
    public void Initialize()
    {
        var config = levels.EventLevelConfig;
        for (var p = 0; p < config.EventLevelPacks.Length; p++)
        {
            var pack = config.EventLevelPacks[p];
            if (pack.Levels.Length < config.EventLevelCount)
            {
                throw new LevelFormatException(
                    $"Level file '{EventLevelConfigJson.ResourceName}': EventLevelPacks[{p}].Levels holds {pack.Levels.Length} levels, fewer than EventLevelCount {config.EventLevelCount}");
            }

            for (var i = 0; i < pack.Levels.Length; i++)
            {
                LevelValidation.Validate(LevelJson.ReadLevel(pack.Levels[i], pack.Names[i]), pack.Names[i]);
            }
        }

        var game = contexts.game;
        if (game.hasEventConfig)
        {
            // The event unlocks once this puzzle level is reached; beyond the sequence it never would.
            var puzzleLevels = levels.GetLevelCount(GameMode.Puzzle);
            new ConfigChecks(ConfigAssetLoader.FileOf("EventConfig"))
                .AtMost(game.eventConfig.Value.UnlockLevel, puzzleLevels - 1, nameof(IEventConfig.UnlockLevel));
        }

        if (game.hasEventBadgeConfig)
        {
            var tiers = game.eventBadgeConfig.Value.BadgeTiers;
            var check = new ConfigChecks(ConfigAssetLoader.FileOf("EventBadgeConfig"));
            for (var i = 0; i < tiers.Length; i++)
            {
                // A tier is the index of a level in the pack; one beyond it could never be won.
                check.AtMost(tiers[i], config.EventLevelCount - 1, $"{nameof(IEventBadgeConfig.BadgeTiers)}[{i}]");
            }
        }
    }
}
