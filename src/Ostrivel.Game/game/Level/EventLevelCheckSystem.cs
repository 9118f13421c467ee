using Ostrivel.Ecs;

namespace Ostrivel.Game.Level;

/// <summary>
/// Checks the weekly event's level packs at start-up with the other configuration files: every pack
/// long enough and every level file present and loading. Found only when an event opens, a broken
/// pack would otherwise fail in the middle of play.
/// </summary>
public sealed class EventLevelCheckSystem(LevelStore levels) : IInitializeSystem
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
    }
}
