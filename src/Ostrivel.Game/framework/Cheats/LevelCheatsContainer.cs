using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Framework.Cheats;

/// <summary>The "Level" group: step through the levels, unlock them all, and open the list of every level.</summary>
public sealed class LevelCheatsContainer(Contexts contexts, GameServices services) : AbstractCheatContainer(contexts, services)
{
    public const string KCategoryName = "Level";

    private GameEntity? _puzzleSelector;

    public override string CategoryName => KCategoryName;

    private int CurrentLevel => gameContext.hasCurrentLevel ? gameContext.currentLevel.Value : 0;

    private GameMode Mode => gameContext.hasGameMode ? gameContext.gameMode.Value : GameMode.Puzzle;

    public void PreviousLevel() => gameContext.ReplaceStartLevel(Math.Max(0, CurrentLevel - 1), Mode);

    /// <summary>The next level; past the last one it wraps to the first, since there is no level to load there.</summary>
    public void NextLevel()
    {
        var next = CurrentLevel + 1;
        var count = LevelCount();
        gameContext.ReplaceStartLevel(count > 0 ? next % count : next, Mode);
    }

    public void UnlockPuzzles()
    {
        var all = Enumerable.Range(0, LevelCount()).ToList();
        gameContext.ReplaceCompletedPuzzles(all);
        if (gameContext.hasGameSavegame)
        {
            gameContext.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CompletedLevels = [.. all];
        }
    }

    public void UnlockAllLevel() => UnlockPuzzles();

    /// <summary>Opens the list variant of the level selector, made at its first opening and kept for the run like the selector.</summary>
    public void PuzzleSelector()
    {
        if (_puzzleSelector is not { IsEnabled: true, isDestroyed: false })
        {
            _puzzleSelector = gameContext.CreateMainCanvasView(LevelSelector.PuzzleSelector.TemplateName);
        }

        _puzzleSelector.isOpen = true;
    }

    private int LevelCount() => gameContext.hasLevelCount && Mode == GameMode.Puzzle ? gameContext.levelCount.Value : _services.Levels.GetLevelCount(Mode);

    protected override IEnumerable<DebugOption> CreateOptions() =>
    [
        DebugOption.Action(nameof(PreviousLevel), 0, PreviousLevel),
        DebugOption.Action(nameof(NextLevel), 1, NextLevel),
        DebugOption.Action(nameof(UnlockAllLevel), 2, UnlockAllLevel),
        DebugOption.Action(nameof(PuzzleSelector), 3, PuzzleSelector),
    ];
}
