/*
 * Opens the puzzle list through its debug option, the way a tester would, and checks which levels
 * it offers and starts. The constructor seeds 40 levels with 0, 1, 2 and 5 solved and level 3 in
 * play, a gap that separates this list's unlocking rule from a plain "up to the latest" one. It
 * then presses the option and lets the list appear. A per-frame hook gathers start requests in
 * Starts, and StateOf is also tested directly with the same progress.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Cheats;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.LevelSelector;

[Collection(ViewCollection.Name)]
public sealed class PuzzleSelectorTests : IDisposable
{
    private readonly ViewFrames _frames;
    private readonly LevelCheatsContainer _level;

    public PuzzleSelectorTests()
    {
        // The cheats container needs the contexts that ViewFrames passes to its callback. It is
        // caught in a local there and moved to the field once the constructor has returned.
        LevelCheatsContainer? level = null;
        _frames = new ViewFrames((contexts, engine) =>
        {
            var services = GameServices.ForTests(engine);
            contexts.game.SetMainCanvasConfig(new CanvasConfig());
            contexts.game.SetAdsSavegame(new AdsSavegame());
            contexts.game.SetGameSavegame(new OstrivelSavegame());
            contexts.game.SetLevelCount(40);
            contexts.game.SetCompletedPuzzles([0, 1, 2, 5]);
            contexts.game.SetCurrentLevel(3);
            contexts.game.SetGameMode(GameMode.Puzzle);
            PuzzleSelectorTemplate.Register(engine.Templates);
            level = new LevelCheatsContainer(contexts, services);
            return [new MainCanvasFeature(contexts, services), new AssetFeature(contexts, services)];
        }, engine => MainScene.Build(engine, Color.Black));
        _level = level!;
        _frames.Logic = () =>
        {
            if (Game.hasStartLevel)
            {
                Starts.Add((Game.startLevel.LevelIdx, Game.startLevel.GameMode));
            }
        };
        // Finds the option by name, so the test also fails if it is missing or listed twice.
        _level.Options.Single(o => o.Name == "PuzzleSelector").Press();
        _frames.Host.RunFor(0.5);
    }

    private GameContext Game => _frames.Contexts.game;

    private List<(int, GameMode)> Starts { get; } = [];

    /// <summary>
    /// Searches the scene on each use. Single fails if there is no list or if a second one has been
    /// created.
    /// </summary>
    private PuzzleSelector Selector => _frames.Engine.Scene.Roots.Select(r => r.GetComponentInChildren<PuzzleSelector>()).Single(s => s is not null)!;

    public void Dispose() => _frames.Dispose();

    /// <summary>
    /// Level 4 is locked because 3 is not solved yet, while 6 is open because 5 is. Level 7 is
    /// locked again, since being open does not make 6 solved.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(3, true, false, false)]
    [InlineData(4, false, false, true)]
    [InlineData(5, false, true, false)]
    [InlineData(6, false, false, false)]
    [InlineData(7, false, false, true)]
    public void A_level_is_open_when_solved_in_play_or_right_after_a_solved_one(int level, bool current, bool complete, bool locked) =>
        Assert.Equal(new LevelEntryState(complete, current, false, locked), PuzzleSelector.StateOf(level, 3, new HashSet<int> { 0, 1, 2, 5 }));

    [Fact]
    public void The_debug_option_opens_one_row_per_level_and_a_tap_on_an_open_level_starts_it_and_closes_the_list()
    {
        var selector = Selector;
        // The list has no pages: all 40 levels get a row at once.
        Assert.Equal(40, selector.Entries.Count);
        Assert.All(selector.Entries, e => Assert.False(e.IsPulsing));
        Assert.True(selector.Entries[6].Lock.ActiveSelf is false && selector.Entries[7].Lock.ActiveSelf);
        // Only rows inside the list's area are drawn.
        Assert.Contains(selector.Entries, e => !e.Node.ActiveSelf);
        Assert.True(selector.Entries[3].Node.ActiveSelf);

        // Level 4 is locked, so the tap must leave Starts empty. The tap on level 6 afterwards
        // shows that the same gesture does work on an open level.
        _frames.Host.Click((Engine.Ui.RectNode)selector.Entries[4].Node);
        _frames.Host.RunFor(0.2);
        Assert.Empty(Starts);

        _frames.Host.Click((Engine.Ui.RectNode)selector.Entries[6].Node);
        _frames.Host.RunFor(0.2);
        Assert.Equal([(6, GameMode.Puzzle)], Starts);
        // No entity may still be marked open after a level has been started, which is how the
        // closed list shows in the game state.
        var entity = Game.GetGroup(GameMatcher.Open).GetEntities().SingleOrDefault();
        Assert.Null(entity);

        // Calling the option again must bring back the existing list. A second instance would make
        // Single in Selector throw, and a replacement would fail the Same check.
        _level.PuzzleSelector();
        _frames.RunFrame();
        Assert.Same(selector, Selector);
    }

    private sealed class CanvasConfig : IMainCanvasConfig
    {
        public System.Numerics.Vector2 ReferenceResolution => new(1080f, 1920f);
    }
}
