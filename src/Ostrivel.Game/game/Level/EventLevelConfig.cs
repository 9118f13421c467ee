namespace Ostrivel.Game.Level;

/// <summary>The weekly event's level packs: each pack a list of level record texts in level order.</summary>
public sealed class EventLevelConfig(EventLevelPackData[] eventLevelPacks, int eventLevelCount)
{
    public EventLevelPackData[] EventLevelPacks { get; } = eventLevelPacks;

    /// <summary>How many levels every pack is expected to hold.</summary>
    public int EventLevelCount { get; set; } = eventLevelCount;

    /// <summary>
    /// Consecutive events cycle through the packs. A clock set before the first event gives negative
    /// event numbers; they cycle the same way instead of indexing before the first pack.
    /// </summary>
    public int GetPackId(int eventId)
    {
        var pack = eventId % EventLevelPacks.Length;
        return pack < 0 ? pack + EventLevelPacks.Length : pack;
    }

    /// <summary>
    /// The level text of level <paramref name="levelIdx"/> in the event's pack. A pack shorter than
    /// asked for logs the shortage and wraps within its real length rather than failing the level start.
    /// </summary>
    public string GetLevel(int eventId, int levelIdx, ILevelLog log)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelIdx);
        var packId = GetPackId(eventId);
        var levels = EventLevelPacks[packId].Levels;
        if (levelIdx >= levels.Length)
        {
            log.Error("not enough levels in level pack " + packId);
            levelIdx %= levels.Length;
        }
        return levels[levelIdx];
    }
}

/// <summary>One pack of the weekly event; <see cref="Names"/> are the resource names the texts were read from.</summary>
public sealed class EventLevelPackData(string[] levels, string[] names)
{
    public string[] Levels { get; } = levels;
    public string[] Names { get; } = names;
}
