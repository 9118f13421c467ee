/*
 * Shows the paged level selector in a UI host without the rest of the game, and checks what it
 * displays and which level it asks to start. The constructor seeds a player with 101 levels, the
 * first 70 solved and index 70 in play, then opens the screen and lets it settle. With twenty
 * levels to a page, that puts the player on page 3 of pages 0 to 5. Start requests are gathered in
 * Starts by a per-frame hook, so tests can see both that a level was started and that none was.
 * Two theories test the paging and entry-state rules without the screen.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.LevelSelector;

[Collection(ViewCollection.Name)]
public sealed class LevelSelectorTests : IDisposable
{
    private readonly ViewFrames _frames;
    private readonly GameEntity _selector;

    public LevelSelectorTests()
    {
        // The callback fills the contexts and registers the template before the features run,
        // because the view reads the level count, progress and mode when it is created.
        _frames = new ViewFrames((contexts, engine) =>
        {
            var services = GameServices.ForTests(engine);
            contexts.game.SetMainCanvasConfig(new CanvasConfig());
            contexts.game.SetAdsSavegame(new AdsSavegame());
            contexts.game.SetGameSavegame(new OstrivelSavegame());
            contexts.game.SetLevelCount(101);
            contexts.game.SetCompletedPuzzles([.. Enumerable.Range(0, 70)]);
            contexts.game.SetCurrentLevel(70);
            contexts.game.SetGameMode(GameMode.Puzzle);
            LevelSelectorTemplate.Register(engine.Templates);
            return [new MainCanvasFeature(contexts, services), new AssetFeature(contexts, services)];
        }, engine => MainScene.Build(engine, Color.Black));
        _selector = Game.CreateMainCanvasView(LevelSelectorView.TemplateName);
        _selector.isLevelSelector = true;
        _selector.isOpen = true;
        // Copies a start request into Starts in any frame where one is present, so tests can look
        // for it later.
        _frames.Logic = () =>
        {
            if (Game.hasStartLevel)
            {
                Starts.Add((Game.startLevel.LevelIdx, Game.startLevel.GameMode));
            }
        };
        _frames.Host.RunFor(0.5);
    }

    private GameContext Game => _frames.Contexts.game;

    private List<(int, GameMode)> Starts { get; } = [];

    private LevelPages Pages => ((LevelSelectorView)_selector.tovarnView.Value).Node.GetComponentInChildren<LevelSelectorPagesView>()!.Pages;

    public void Dispose() => _frames.Dispose();

    /// <summary>
    /// The page count rounds up and the end of a range is exclusive: 101 levels need a sixth page
    /// that covers 100 to 101, a single level.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 80, 100)]
    [InlineData(101, 6, 100, 101)]
    public void Levels_fall_into_pages_of_twenty_with_a_short_last_page(int levels, int pages, int lastStart, int lastEnd)
    {
        var paging = new LevelPaging(levels, 20);

        Assert.Equal(pages, paging.PageCount);
        Assert.Equal((lastStart, lastEnd), paging.Range(pages - 1));
    }

    /// <summary>
    /// The arguments are the level, the current level and the latest unlocked one. The latest is
    /// neither ticked nor locked, even at level 0 when nothing has been solved.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 10, true, false, false, false)]
    [InlineData(10, 10, 10, false, true, true, false)]
    [InlineData(11, 10, 10, false, false, false, true)]
    [InlineData(0, 0, 0, false, true, true, false)]
    [InlineData(1, 0, 0, false, false, false, true)]
    public void Levels_before_the_latest_unlocked_are_ticked_and_later_ones_locked(int level, int current, int latest, bool complete, bool isCurrent, bool last, bool locked) =>
        Assert.Equal(new LevelEntryState(complete, isCurrent, last, locked), LevelEntryState.Of(level, current, latest));

    [Fact]
    public void Opening_fills_the_page_in_play_and_its_neighbours_and_shows_the_entry_states()
    {
        // Level 70 is on page 70 / 20 = 3, so pages 2, 3 and 4 exist and the others have no view
        // yet.
        Assert.Equal([null, null, "live", "live", "live", null], Enumerable.Range(0, 6).Select(i => Pages.PageAt(i) is null ? null : "live"));
        var page = Pages.PageAt(3)!;
        // Page 3 begins at level 60, so entries 9, 10 and 11 are level 69 (solved), level 70 (in
        // play) and level 71 (locked).
        var solved = page.Entries[9];
        var next = page.Entries[10];
        var locked = page.Entries[11];
        // A page is placed by its centre: three whole widths and a half.
        Assert.Equal(3 * PageView.ReferenceWidth + PageView.ReferenceWidth / 2f, page.Transform.AnchoredPosition.X);
        Assert.True(solved.TickMark.ActiveSelf && !solved.Lock.ActiveSelf && !solved.Outline.ActiveSelf);
        Assert.True(next.Outline.ActiveSelf && next.IsPulsing && !next.TickMark.ActiveSelf);
        Assert.True(locked.Lock.ActiveSelf && !locked.Icon.Node.ActiveSelf && !locked.LevelLabel.Node.ActiveSelf);
        // Cells are 1/32 of the atlas wide and high, so the offsets mean column 6 and row 2. 2 *
        // 32 + 6 = 70, the level on this button.
        Assert.Equal(new Rect(0.1875f, 0.0625f, 1f / 32f, 1f / 32f), next.Icon.UvRect);
    }

    [Fact]
    public void Swiping_on_pools_the_page_two_behind_and_reuses_it_ahead()
    {
        // Keeps the view of page 2 so that the test can recognise it after it has moved.
        var pooled = Pages.PageAt(2)!;
        var pagesView = ((LevelSelectorView)_selector.tovarnView.Value).Node.GetComponentInChildren<LevelSelectorPagesView>()!;

        pagesView.OnPageSelected(4);

        Assert.Null(Pages.PageAt(2));
        // Going to page 4 needs pages 3 to 5. Page 2 drops out and its view serves page 5, which
        // leaves the pool empty.
        Assert.Same(pooled, Pages.PageAt(5));
        Assert.Equal(5.5f * PageView.ReferenceWidth, pooled.Transform.AnchoredPosition.X);
        Assert.Equal(0, Pages.PooledCount);
        // Page 5 holds only level 100, so the reused view must switch off the buttons it no longer
        // needs.
        Assert.True(pooled.Entries[0].Node.ActiveSelf && !pooled.Entries[1].Node.ActiveSelf);
    }

    [Fact]
    public void A_drag_that_starts_on_a_level_button_turns_to_the_next_page_whole_and_starts_nothing()
    {
        var pager = (RectNode)((LevelSelectorView)_selector.tovarnView.Value).Node.Find("Screen/Pager")!;
        var outer = pager.GetComponent<Framework.Ui.ScrollRectOuter>()!;
        // The neighbouring pages are clipped to the pager, and what shows inside it still takes the drag.
        Assert.NotNull(pager.GetComponent<RectMask>());
        var entry = (RectNode)Pages.PageAt(3)!.Entries[6].Node;
        // Converts the middle of the button from its own coordinates to screen coordinates, which
        // the simulated pointer uses.
        var centre = Vector2.Transform(new Vector2(entry.Width / 2f, entry.Height / 2f), CanvasMath.TopLeftToScreen(entry, CanvasMath.RootCanvas(entry)!.ScreenSize.Y));

        _frames.Host.PointerDown(centre);
        _frames.RunFrame();
        // Moves left in six steps of 40, with a frame after each, so the pager sees a continuous
        // drag and not one jump.
        for (var step = 1; step <= 6; step++)
        {
            _frames.Host.PointerMove(centre - new Vector2(step * 40f, 0f));
            _frames.RunFrame();
        }

        _frames.Host.PointerUp(centre - new Vector2(240f, 0f));
        // Leaves time for the page to glide into place before its position is compared.
        _frames.Host.RunFor(1);

        Assert.Equal(4, outer.ActivePage);
        Assert.Equal(-4 * PageView.ReferenceWidth, outer.Content.AnchoredPosition.X, 1);
        // The press began on a level button, so the release must count as the end of a drag and
        // not as a click.
        Assert.Empty(Starts);
    }

    [Fact]
    public void A_thumbnail_ends_clear_above_its_level_number_whatever_the_board()
    {
        // A board's thumbnail never leaves its atlas cell, so the cell's box bounds every shipped board.
        var entry = Pages.PageAt(3)!.Entries[0].Node;
        var icon = (RectNode)entry.Find("Face/Icon")!;
        var label = (RectNode)entry.Find("Face/LevelLabel")!;
        var canvas = CanvasMath.RootCanvas(icon)!.ScreenSize.Y;
        var iconBottom = Vector2.Transform(new Vector2(0f, icon.Height), CanvasMath.TopLeftToScreen(icon, canvas)).Y;
        var labelTop = Vector2.Transform(Vector2.Zero, CanvasMath.TopLeftToScreen(label, canvas)).Y;
        // Layout units per screen pixel: the icon's height in its own units divided by its height
        // on screen. It turns the measured gap into units, so the minimum of 8 does not depend on
        // the window size.
        var unit = icon.Height / Vector2.Distance(Vector2.Transform(Vector2.Zero, CanvasMath.TopLeftToScreen(icon, canvas)), Vector2.Transform(new Vector2(0f, icon.Height), CanvasMath.TopLeftToScreen(icon, canvas)));

        Assert.True((labelTop - iconBottom) * unit >= 8f, $"the gap is {(labelTop - iconBottom) * unit} units");
    }

    [Fact]
    public void Asking_for_the_event_level_after_the_last_one_shows_the_last_button()
    {
        var page = Pages.PageAt(3)!;

        // Entries.Length is one past the last index. The request must end at the last button, with
        // the content at x = 0, instead of running out of the array.
        page.ScrollToEventLevel(page.Entries.Length);

        Assert.Equal(0f, page.ListContent.AnchoredPosition.X);
    }

    [Fact]
    public void Picking_an_unlocked_level_starts_it_and_closes_the_screen_while_a_locked_one_does_nothing()
    {
        var page = Pages.PageAt(3)!;

        // Entry 12 is level 72, beyond the latest unlocked level 70, so the click must neither
        // start a level nor close the screen.
        _frames.Host.Click((RectNode)page.Entries[12].Node);
        _frames.RunFrame();
        Assert.Empty(Starts);
        Assert.True(_selector.isOpen);

        // Entry 5 is level 60 + 5 = 65, already solved and therefore open to replay.
        _frames.Host.Click((RectNode)page.Entries[5].Node);
        _frames.RunFrame();

        Assert.False(_selector.isOpen);
        Assert.Equal([(65, GameMode.Puzzle)], Starts);
    }

    private sealed class CanvasConfig : IMainCanvasConfig
    {
        public Vector2 ReferenceResolution => new(1080f, 1920f);
    }
}
