/*
 * Drives the play screen through a ScreenFrames bed and checks its labels, buttons, panels and
 * fades. A test starts a made-up level, changes game state or taps a node, runs frames and reads
 * the nodes back by path. The constructor hooks into the frame logic and only records requests to
 * start a level, so no next level is ever built and the screen stays as it was. Dispose releases
 * the bed after each test.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Moves;
using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Screen;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel.
/// </summary>
[Collection(ViewCollection.Name)]
public sealed class PlayScreenTests : IDisposable
{
    private readonly ScreenFrames _screen = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this list and the daily counter
    /// start empty.
    /// </summary>
    private readonly List<(int Level, GameMode Mode)> _starts = [];
    private int _dailyStarts;

    public PlayScreenTests() => _screen.Frames.Logic = () =>
    {
        if (_screen.Game.hasStartLevel)
        {
            _starts.Add((_screen.Game.startLevel.LevelIdx, _screen.Game.startLevel.GameMode));
        }

        if (_screen.Game.isStartDailyLevel)
        {
            _dailyStarts++;
            // The flag is cleared once counted, so that a single request is not counted again in
            // later frames.
            _screen.Game.isStartDailyLevel = false;
        }
    };

    private GameContext Game => _screen.Game;

    /// <summary>
    /// The path is relative to the screen's root node under the safe area; a wrong path yields null
    /// and fails where the node is used.
    /// </summary>
    private Node Ui(string path) => Game.safeAreaParent.Value.Find(GameUiView.TemplateName + "/" + path)!;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Before_a_move_the_screen_reads_mate_in_n_and_offers_a_hint_but_no_undo()
    {
        _screen.StartLevel(11);

        Assert.Equal("Level 12", _screen.Text("CurrentLevel"));
        Assert.Equal("Mate in", _screen.Text("MoveLine/Row/MovePhraseLabel"));
        // The leading space separates the number from the phrase, since the count label is the
        // last child of the row.
        Assert.Equal(" 3", _screen.Text("MoveLine/Row/MoveCountLabel"));
        Assert.Same(Ui("MoveLine/Row/MoveCountLabel"), Ui("MoveLine/Row").Children[^1]);
        Assert.True(Ui("BottomUi/HintButton").GetComponent<IconButton>()!.IsInteractable);
        Assert.True(Ui("BottomUi/HintButton/Price").ActiveSelf);
        Assert.False(Ui("BottomUi/UndoButton").GetComponent<IconButton>()!.IsInteractable);
        Assert.False(Ui("MoveLine/WaitingDots").ActiveSelf);
        Assert.Equal(1f, Ui("BottomUi").GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
        Assert.Equal(0f, Ui("NextLevel").GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void While_the_opponent_thinks_the_dots_run_and_the_line_counts_moves_left_in_the_urgent_style()
    {
        _screen.StartLevel(0);
        // With one move left of three the line changes from "Mate in" to a count of moves left,
        // and the phrase label moves behind the number.
        Game.ReplaceMoveCount(1, 3);
        Game.playerEntity!.isShouldMove = false;
        Game.enemyEntity!.isShouldMove = true;
        _screen.Frames.RunFrame();

        Assert.Equal(" move left ", _screen.Text("MoveLine/Row/MovePhraseLabel"));
        Assert.Same(Ui("MoveLine/Row/MovePhraseLabel"), Ui("MoveLine/Row").Children[^1]);
        Assert.Equal(UiLook.Urgent.Fill, Ui("MoveLine/Row/MoveCountLabel").GetComponent<StyledLabel>()!.Fill.Color);
        Assert.True(Ui("MoveLine/WaitingDots").GetComponent<WaitingDotsAnimation>()!.IsRunning);
        Assert.False(Ui("BottomUi/HintButton").GetComponent<IconButton>()!.IsInteractable);

        // The enemy is still the one to move, but once its piece is moving the thinking is over
        // and the dots must go.
        Game.enemyEntity!.isMoving = true;
        _screen.Frames.RunFrame();
        Assert.False(Ui("MoveLine/WaitingDots").ActiveSelf);
    }

    [Fact]
    public void The_win_panels_collect_pays_the_reward_without_particles_and_goes_on_to_the_next_level()
    {
        _screen.StartLevel(4);
        Game.enemyEntity!.AddLost(LoseCondition.CheckMate);
        Game.isLevelComplete = true;
        Game.levelCompleteRewardEntity!.ReplaceCoinReward(25);
        // The panel gets 0.6 seconds of frames to come up before its button is read and tapped.
        _screen.Frames.Host.RunFor(0.6);
        var button = Ui("NextLevel/Reward/NextLevelButton");
        Assert.Equal("Collect", _screen.Text("NextLevel/Reward/NextLevelButton"));
        Assert.Equal("Checkmate!", _screen.Text("MoveLine/Row/MovePhraseLabel"));
        var flights = 0;
        // Subscribed before the tap, so that even a particle request that is removed within the
        // same frame is counted.
        Game.GetGroup(GameMatcher.RewardParticles).OnEntityAdded += (_, _, _, _) => flights++;

        _screen.Tap(button);
        _screen.Frames.RunFrame();

        // The starting balance of 300 plus the reward of 25; level index 4 was won, so index 5 is
        // requested.
        Assert.Equal(325, Game.coins.Value);
        Assert.Equal([(5, GameMode.Puzzle)], _starts);
        // Collected without particles: the balance shows the new amount at once.
        Assert.Equal("325", Ui("Coins/CoinLabel").GetComponent<Engine.Ui.Text>()!.Value);
        Assert.Equal(0, flights);
        // With the reward component gone the button turns from "Collect" to "Next", and a second
        // tap only asks for the level again.
        Assert.False(Game.levelCompleteRewardEntity!.hasCoinReward);

        // Here no level is built, so the panel stays, as after a next level that fails to load: it pays once.
        Assert.Equal("Next", _screen.Text("NextLevel/Reward/NextLevelButton"));
        _screen.Tap(button);
        _screen.Frames.RunFrame();
        Assert.Equal(325, Game.coins.Value);
        Assert.Equal([(5, GameMode.Puzzle), (5, GameMode.Puzzle)], _starts);
    }

    [Fact]
    public void The_daily_button_stops_a_running_exit_fade_and_starts_only_the_daily_level()
    {
        _screen.StartLevel(2, GameMode.Daily);
        var exit = Ui("BottomUi/ExitButton");
        Assert.True(exit.ActiveSelf);
        Assert.False(Ui("BottomUi/DailyLevelButton").ActiveSelf);
        var fade = Ui("FadeBlack").GetComponent<Engine.Ui.Image>()!;

        // The black image catches taps while it fades, so the daily start comes from code.
        _screen.Tap(exit);
        // A quarter of a second lands inside the fade, and the next check confirms it is running;
        // otherwise there would be nothing for the daily start to stop.
        _screen.Frames.Host.RunFor(0.25);
        Assert.True(fade.RaycastTarget);
        _screen.View.StartDailyLevel();
        // The long run gives a fade that was not stopped time to go on, so that its effects would
        // show in the checks below.
        _screen.Frames.Host.RunFor(1.2);

        Assert.Empty(_starts);
        Assert.Equal(1, _dailyStarts);
        Assert.Equal(0f, fade.Color.A);
        Assert.False(fade.RaycastTarget);
    }

    [Fact]
    public void After_a_loss_undo_wobbles_until_pressed_and_a_hint_without_coins_opens_the_shop()
    {
        _screen.StartLevel(0);
        Game.undoStack.Value.Push(new Moves.PieceMove(new ChessEngine.Vector2Int(0, 0), new ChessEngine.Vector2Int(0, 1), true, null, null));
        // Push changes the stack in place, so the same instance is set again to make it count as a
        // component change.
        Game.ReplaceUndoStack(Game.undoStack.Value);
        Game.playerEntity!.isShouldMove = false;
        Game.playerEntity!.AddLost(LoseCondition.OutOfMoves);
        _screen.Frames.RunFrame();
        var undo = Ui("BottomUi/UndoButton").GetComponent<UndoUiView>()!;
        Assert.True(undo.IsWobbling);

        _screen.Tap(undo.UndoButton.Node);
        Assert.False(undo.IsWobbling);
        Assert.False(undo.UndoButton.IsInteractable);

        // Ten coins are less than the hint cost of 30, so the tap opens the shop and the hint
        // level stays at 0.
        Game.ReplaceCoins(10);
        _screen.Frames.RunFrame();
        _screen.Tap(Ui("BottomUi/HintButton"));
        _screen.Frames.RunFrame();
        Assert.True(Game.shopEntity is { isOpen: true });
        Assert.Equal(0, Game.hintLevel.Value);
    }
}
