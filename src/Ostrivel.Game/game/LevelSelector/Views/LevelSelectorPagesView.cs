/*
 * Fills the selector's pages from the puzzle progress and keeps dots and pages in step with the
 * scroller. Setup builds the paging once; each opening and each page the scroller reports then
 * goes through OnPageSelected. Picking a level requests its start and closes the parent entity.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.LevelSelector;

/// <summary>The selector's pages of puzzle levels with their dots; built once, refilled at every opening around the level in play.</summary>
public sealed class LevelSelectorPagesView : TovarnChildView, IOpenListener, IOpenRemovedListener
{
    public ScrollRectOuter ScrollRectOuter { get; set; } = null!;

    public DotsView Dots { get; set; } = null!;

    public RectNode PageParent { get; set; } = null!;

    /// <summary>Makes an empty page; its entry count is the number of levels per page.</summary>
    public Func<PageView> CreatePage { get; set; } = null!;

    public int LevelsPerPage { get; set; }

    public LevelPages Pages { get; private set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddOpenListener(this);
        e.AddOpenRemovedListener(this);
        var game = contexts.game;
        var paging = new LevelPaging(game.hasLevelCount ? game.levelCount.Value : 0, LevelsPerPage);
        // Assigned before CurrentPage is read below, which takes its paging from here; progress is
        // passed as a function so every fill sees current values.
        Pages = new LevelPages(paging, CreatePage, PageParent, () => LevelProgress.Puzzles(game), OnLevelSelected);
        Dots.SetCount(paging.PageCount);
        ScrollRectOuter.AddPageSelectedListener(OnPageSelected);
        ScrollRectOuter.Setup(CurrentPage, paging.PageCount);
    }

    public void OnOpen(GameEntity entity)
    {
        var page = CurrentPage;
        OnPageSelected(page);
        ScrollRectOuter.Setup(page, Pages.Paging.PageCount);
        ScrollRectOuter.SetToPage(page);
    }

    public void OnOpenRemoved(GameEntity entity)
    {
    }

    public void OnPageSelected(int index)
    {
        Dots.SetActive(index);
        Pages.Select(index);
    }

    public void OnLevelSelected(int level)
    {
        _contexts.game.ReplaceStartLevel(level, GameMode.Puzzle);
        _parentEntity.isOpen = false;
    }

    /// <summary>
    /// Progress may point past the last level: with 40 levels at 20 a page, level 40 gives page 2,
    /// cut to 1. With no levels the result is 0, not -1.
    /// </summary>
    private int CurrentPage => Math.Min(Pages.Paging.PageOf(LevelProgress.Puzzles(_contexts.game).CurrentLevel), Math.Max(0, Pages.Paging.PageCount - 1));
}
