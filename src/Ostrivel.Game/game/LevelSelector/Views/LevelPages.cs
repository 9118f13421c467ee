using Ostrivel.Engine;

namespace Ostrivel.Game.LevelSelector;

/// <summary>
/// The live pages of a paged level list: only the selected page and its neighbours exist as filled
/// pages; pages two away go back to a pool and are reused for the next ones. Used by the puzzle
/// selector and the event screen, which differ in the levels' count, icon offset and progress.
/// </summary>
public sealed class LevelPages(LevelPaging paging, Func<PageView> createPage, Node pageParent, Func<LevelProgress> progress, Action<int> onLevelSelected, int levelIconOffset = 0)
{
    private readonly List<PageView> _pagePool = [];
    private readonly PageView?[] _pages = new PageView?[paging.PageCount];

    public LevelPaging Paging => paging;

    /// <summary>The live page in slot <paramref name="index"/>, or null.</summary>
    public PageView? PageAt(int index) => _pages[index];

    public int PooledCount => _pagePool.Count;

    /// <summary>Fills the pages around <paramref name="selected"/>, pooling those two away.</summary>
    public void Select(int selected)
    {
        Release(selected - 2);
        Release(selected + 2);
        var state = progress();
        foreach (var q in paging.LivePages(selected))
        {
            var page = _pages[q];
            if (page is null)
            {
                page = Take();
                page.Setup(q);
                _pages[q] = page;
            }

            var (start, end) = paging.Range(q);
            page.SetStart(start, end, state, onLevelSelected, levelIconOffset);
            page.ScrollToPuzzleLevel(state.CurrentLevel);
        }
    }

    private void Release(int index)
    {
        if (index < 0 || index >= _pages.Length || _pages[index] is not { } page)
        {
            return;
        }

        page.Node.SetActive(false);
        _pagePool.Add(page);
        _pages[index] = null;
    }

    private PageView Take()
    {
        if (_pagePool.Count > 0)
        {
            var pooled = _pagePool[0];
            _pagePool.RemoveAt(0);
            pooled.Node.SetActive(true);
            return pooled;
        }

        var page = createPage();
        pageParent.AddChild(page.Node);
        return page;
    }
}
