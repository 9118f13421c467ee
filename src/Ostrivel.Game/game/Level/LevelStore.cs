using Ostrivel.Game.Services;

namespace Ostrivel.Game.Level;

/// <summary>
/// Reads level records, level counts and the event packs from resources. Counts and the event
/// configuration are cached for the store's life, so a level start costs one read and one parse.
/// Main thread only.
/// </summary>
public sealed class LevelStore(IContentSource resources, ILevelLog log)
{
    private readonly Dictionary<GameMode, int?> _levelCounts = new() { [GameMode.Puzzle] = null, [GameMode.Daily] = null };
    private EventLevelConfig? _eventLevelConfig;

    public IContentSource Resources => resources;
    public ILevelLog Log => log;

    /// <summary>Levels in every event pack.</summary>
    public int EventLevelCount => EventLevelConfig.EventLevelCount;

    public int GetLevelCount(GameMode gameMode)
    {
        if (gameMode == GameMode.Event)
        {
            return EventLevelConfig.EventLevelCount;
        }

        if (!_levelCounts.TryGetValue(gameMode, out var cached))
        {
            throw new ArgumentOutOfRangeException(nameof(gameMode), gameMode, "No level count for this game mode");
        }

        if (cached is { } count)
        {
            return count;
        }

        var name = LevelNames.LevelInfo(gameMode);
        // Only the tooling may create this record; a game without it is a broken build, not a one-level game.
        var text = resources.ReadText(name) ?? throw new LevelFormatException($"Level count record '{name}' not found");
        var info = LevelJson.ReadLevelInfo(text, name);
        _levelCounts[gameMode] = info.LevelCount;
        return info.LevelCount;
    }

    /// <summary>A fresh, validated record of the level; <paramref name="eventId"/> counts only in the Event mode.</summary>
    public LevelData LoadLevel(int level, GameMode gameMode, int eventId)
    {
        string text, source;
        if (gameMode == GameMode.Event)
        {
            var config = EventLevelConfig;
            text = config.GetLevel(eventId, level, log);
            var pack = config.EventLevelPacks[config.GetPackId(eventId)];
            source = pack.Names[level % pack.Names.Length];
        }
        else
        {
            source = LevelNames.Level(level, gameMode);
            text = GetLevelString(level, gameMode);
        }
        var data = LevelJson.ReadLevel(text, source);
        LevelValidation.Validate(data, source);
        return data;
    }

    public string GetLevelString(int level, GameMode gameMode)
    {
        var name = LevelNames.Level(level, gameMode);
        return resources.ReadText(name) ?? throw new LevelFormatException($"Level file '{name}' not found");
    }

    public EventLevelConfig EventLevelConfig => _eventLevelConfig ??= LoadEventLevelConfig();

    public int EventLevelPacksCount => EventLevelConfig.EventLevelPacks.Length;

    public int GetPackId(int eventId) => EventLevelConfig.GetPackId(eventId);

    /// <summary>Forgets the cached Puzzle and Daily counts, so the next read loads the records again.</summary>
    public void Clear()
    {
        _levelCounts[GameMode.Puzzle] = null;
        _levelCounts[GameMode.Daily] = null;
    }

    private EventLevelConfig LoadEventLevelConfig()
    {
        var text = resources.ReadText(EventLevelConfigJson.FileName)
            ?? throw new LevelFormatException("Config not found: " + EventLevelConfigJson.ResourceName);
        return EventLevelConfigJson.Read(text, resources);
    }
}
