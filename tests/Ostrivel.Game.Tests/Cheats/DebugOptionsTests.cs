/*
 * Tests the debug menu and its option groups without running the game. DebugOptions keeps the
 * groups and shows one as Active; the containers behind them read and write the contexts directly.
 * So the tests put values into bare contexts, call an option and read the contexts back. No
 * systems run in between, which means a requested level stays a request and does not become the
 * current one.
 */
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;

namespace Ostrivel.Game.Tests.Cheats;

public sealed class DebugOptionsTests
{
    /// <summary>
    /// Created anew for each test by xUnit, so values set on the contexts don't leak between tests.
    /// </summary>
    private readonly Contexts _contexts = new();
    private readonly GameServices _services = GameServices.ForTests();

    /// <summary>
    /// Each call makes a new menu on the same contexts, so a test that checks remembered values has
    /// to hold on to one instance.
    /// </summary>
    private DebugOptions Options() => new(_contexts, _services, new OstrivelGameSection());

    [Fact]
    public void A_group_shown_again_is_the_same_one_with_the_values_set_before()
    {
        var options = Options();
        options.Ads();
        var ads = (AdCheatContainer)options.Active!;
        ads.NoAds = true;
        ads.AdsReady = true;
        // Leaves the ads group and returns to it, so the test would fail if groups were rebuilt
        // whenever they are shown.
        options.App();
        ((AppCheatContainer)options.Active!).TimeScale = 2f;
        options.Ads();
        Assert.Same(ads, options.Active);
        Assert.True(ads.NoAds);
        options.App();
        Assert.Equal(2f, ((AppCheatContainer)options.Active!).TimeScale);
    }

    [Fact]
    public void Options_are_listed_by_sort_key_and_numbers_stay_within_their_range()
    {
        var options = Options();
        // The app group is active without being chosen. Its own title is "APP", while the category
        // list below names it "App".
        var app = options.Active!;
        Assert.Equal("APP", app.CategoryName);
        // Compares the keys with a sorted copy of themselves, which holds only if they are listed
        // in order already.
        Assert.Equal(app.Options.Select(o => o.SortKey).Order(), app.Options.Select(o => o.SortKey));
        var timeScale = app.Options.Single(o => o.Name == "TimeScale");
        // The range is 0.01 to 10: setting 50 gives 10, and setting 0 gives 0.01, so the time
        // scale can't reach zero.
        timeScale.Set(50f);
        Assert.Equal(10f, timeScale.Value);
        timeScale.Set(0f);
        Assert.Equal(0.01f, timeScale.Value);
        Assert.Equal(["Level", "Hints", "Event", "App", "Savegame", "Internet", "Ads"], options.Categories.OrderBy(c => c.SortKey).Select(c => c.Name));
    }

    /// <summary>
    /// With 10 levels, index 0 has no previous and stays at 0, while index 9 goes on to 0 because
    /// 10 is past the last.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 1)]
    [InlineData(4, 10, 3, 5)]
    [InlineData(9, 10, 8, 0)]
    public void Previous_stops_at_the_first_level_and_next_wraps_past_the_last(int current, int count, int previous, int next)
    {
        var game = _contexts.game;
        game.SetCurrentLevel(current);
        game.SetGameMode(GameMode.Puzzle);
        game.SetLevelCount(count);
        var level = new LevelCheatsContainer(_contexts, _services);
        level.PreviousLevel();
        Assert.Equal(previous, game.startLevel.LevelIdx);
        // Both steps count from currentLevel, which PreviousLevel leaves alone: from 4 they ask
        // for 3 and then 5, not 4.
        level.NextLevel();
        Assert.Equal(next, game.startLevel.LevelIdx);
    }

    [Fact]
    public void Max_hints_is_twice_the_move_count_and_the_hint_level_shows_nothing_before_a_level_runs()
    {
        var hints = new HintCheatsContainer(_contexts, _services);
        Assert.Null(hints.HintLevel);
        Assert.Equal("", hints.Options.Single(o => o.Name == "HintLevel").ValueText);
        // Without a hint level on the context the call must do nothing; in particular it must not
        // create one.
        hints.MaxHints();
        Assert.False(_contexts.game.hasHintLevel);

        // Once the component exists, the same container works: 2 * 3 moves gives 6. It reads the
        // context at each call and keeps no copy.
        _contexts.game.SetHintLevel(0);
        _contexts.game.SetMoveCount(3, 3);
        hints.MaxHints();
        Assert.Equal(6, _contexts.game.hintLevel.Value);
        Assert.Equal(6, hints.HintLevel);
    }

    [Fact]
    public void Deleting_the_savegame_hands_the_fresh_sections_to_the_game()
    {
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        var old = new SavegameFactory(new CurrentSavegameVersionProvider(), new SavegameDataFactory(new GameSavegameFactory(clock))).CreateSavegame();
        var oldGame = (OstrivelSavegame)old.Data.GameSavegame;
        oldGame.PuzzleSavegame.LevelSavegame.CurrentLevel = 7;
        // The app context holds the whole savegame and the game context holds its sections, so a
        // deletion has to keep both in step.
        _contexts.app.SetSavegame(old);
        _contexts.game.SetGameSavegame(oldGame);
        _contexts.game.SetAdsSavegame(old.Data.AdsSavegame);

        new SavegameCheatContainer(_contexts, _services, new OstrivelGameSection()).DeleteSavegame();

        Assert.Same(old, _contexts.app.savegame.Savegame);
        // The savegame object stays the same, and the game must point to the sections it holds
        // now; otherwise progress would go into sections that are no longer saved.
        Assert.Same(old.Data.GameSavegame, _contexts.game.gameSavegame.Value);
        Assert.Same(old.Data.AdsSavegame, _contexts.game.adsSavegame.Value);
        Assert.Equal(0, _contexts.game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CurrentLevel);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_debug_options_start_in_debug_builds_only(bool debug, int started)
    {
        var count = 0;
        // The callback stands in for creating the debug menu, so counting its calls shows whether
        // the menu would start.
        new CheatInitSystem(new FakeShellPlatform { IsDebugBuild = debug }, () => count++).Initialize();
        Assert.Equal(started, count);
    }

    [Fact]
    public void The_event_group_offers_its_four_options_and_resets_the_event()
    {
        var options = Options();
        options.Event();
        var group = options.Active!;
        Assert.Equal("Event", group.CategoryName);
        Assert.Equal(["ResetEvent", "FinishEvent", "ResetBadges", "UnlockAllBadges"], group.Options.Select(o => o.Name));
        Assert.Equal([1, 10, 50, 51], group.Options.Select(o => o.SortKey));

        var savegame = new Ostrivel.Game.Savegames.OstrivelSavegame { EventSavegame = new Ostrivel.Game.EventPack.EventSavegame() };
        // Set after the group was built, so the option has to look the savegame up when pressed.
        _contexts.game.SetGameSavegame(savegame);
        // Found and pressed by name, as the menu would do it; a reset clears the event section to
        // null.
        group.Options.Single(o => o.Name == "ResetEvent").Press();
        Assert.Null(savegame.EventSavegame);
    }
}
