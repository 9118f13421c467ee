namespace Ostrivel.Game.LevelSelector;

/// <summary>How a run of levels falls into pages of a fixed number of levels; the last page may be short.</summary>
public sealed class LevelPaging
{
    public LevelPaging(int levelCount, int perPage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(levelCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(perPage, 1);
        LevelCount = levelCount;
        PerPage = perPage;
        PageCount = levelCount / perPage + (levelCount % perPage > 0 ? 1 : 0);
    }

    public int LevelCount { get; }

    public int PerPage { get; }

    public int PageCount { get; }

    /// <summary>The page showing <paramref name="level"/>.</summary>
    public int PageOf(int level) => Math.Max(0, level) / PerPage;

    /// <summary>The levels of page <paramref name="page"/>, from <c>Start</c> up to but not including <c>End</c>.</summary>
    public (int Start, int End) Range(int page) => (page * PerPage, Math.Min((page + 1) * PerPage, LevelCount));

    /// <summary>The pages kept filled around the selected one: it and its neighbours that exist.</summary>
    public IEnumerable<int> LivePages(int selected)
    {
        for (var page = selected - 1; page <= selected + 1; page++)
        {
            if (page >= 0 && page < PageCount)
            {
                yield return page;
            }
        }
    }
}

/// <summary>How a level button looks.</summary>
public readonly record struct LevelEntryState(bool Complete, bool Current, bool Last, bool Locked)
{
    /// <summary>
    /// Every level before the latest unlocked one counts as solved, whether or not it was; the latest
    /// unlocked one pulses; later ones are locked.
    /// </summary>
    public static LevelEntryState Of(int level, int currentLevel, int latestUnlocked) =>
        new(level < latestUnlocked, level == currentLevel, level == latestUnlocked, level > latestUnlocked);
}

/// <summary>Where the player stands in a run of levels: the one in play and the furthest unlocked.</summary>
public readonly record struct LevelProgress(int CurrentLevel, int LatestUnlocked)
{
    /// <summary>The furthest unlocked level: the one after the highest completed, or the first.</summary>
    public static int LatestUnlockedOf(IEnumerable<int> completed) => completed.Any() ? completed.Max() + 1 : 0;

    /// <summary>The puzzle progress as the game holds it.</summary>
    public static LevelProgress Puzzles(GameContext game) => new(
        game.hasCurrentLevel && (!game.hasGameMode || game.gameMode.Value == GameMode.Puzzle)
            ? game.currentLevel.Value
            : game.hasGameSavegame ? game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CurrentLevel : 0,
        LatestUnlockedOf(game.hasCompletedPuzzles ? game.completedPuzzles.Value : []));
}
