using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Moves;
using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Screen;

[Collection(ViewCollection.Name)]
public sealed class PlayScreenTests : IDisposable
{
    private readonly ScreenFrames _screen = new();
    private readonly List<(int Level, GameMode Mode)> _starts = [];

    public PlayScreenTests() => _screen.Frames.Logic = () =>
    {
        if (_screen.Game.hasStartLevel)
        {
            _starts.Add((_screen.Game.startLevel.LevelIdx, _screen.Game.startLevel.GameMode));
        }
    };

    private GameContext Game => _screen.Game;

    private Node Ui(string path) => Game.safeAreaParent.Value.Find(GameUiView.TemplateName + "/" + path)!;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Before_a_move_the_screen_reads_mate_in_n_and_offers_a_hint_but_no_undo()
    {
        _screen.StartLevel(11);

        Assert.Equal("Level 12", _screen.Text("CurrentLevel"));
        Assert.Equal("Mate in", _screen.Text("MoveLine/Row/MovePhraseLabel"));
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
        Game.ReplaceMoveCount(1, 3);
        Game.playerEntity!.isShouldMove = false;
        Game.enemyEntity!.isShouldMove = true;
        _screen.Frames.RunFrame();

        Assert.Equal(" move left ", _screen.Text("MoveLine/Row/MovePhraseLabel"));
        Assert.Same(Ui("MoveLine/Row/MovePhraseLabel"), Ui("MoveLine/Row").Children[^1]);
        Assert.Equal(UiLook.Urgent.Fill, Ui("MoveLine/Row/MoveCountLabel").GetComponent<StyledLabel>()!.Fill.Color);
        Assert.True(Ui("MoveLine/WaitingDots").GetComponent<WaitingDotsAnimation>()!.IsRunning);
        Assert.False(Ui("BottomUi/HintButton").GetComponent<IconButton>()!.IsInteractable);

        Game.enemyEntity!.isMoving = true;
        _screen.Frames.RunFrame();
        Assert.False(Ui("MoveLine/WaitingDots").ActiveSelf);
    }

    [Fact]
    public void The_win_panel_collects_its_reward_once_then_goes_on_to_the_next_level()
    {
        _screen.StartLevel(4);
        Game.enemyEntity!.AddLost(LoseCondition.CheckMate);
        Game.isLevelComplete = true;
        Game.levelCompleteRewardEntity!.ReplaceCoinReward(25);
        _screen.Frames.Host.RunFor(0.6);
        var button = Ui("NextLevel/Reward/NextLevelButton");
        Assert.Equal("Collect", _screen.Text("NextLevel/Reward/NextLevelButton"));
        Assert.Equal("Checkmate!", _screen.Text("MoveLine/Row/MovePhraseLabel"));

        _screen.Tap(button);
        _screen.Tap(button);
        _screen.Frames.Host.RunFor(3);

        Assert.Equal(325, Game.coins.Value);
        Assert.Equal("Next", _screen.Text("NextLevel/Reward/NextLevelButton"));
        Assert.Empty(_starts);
        Assert.Equal("325", Ui("Coins/CoinLabel").GetComponent<Engine.Ui.Text>()!.Value);

        _screen.Tap(button);
        Assert.Equal([(5, GameMode.Puzzle)], _starts);
        Assert.Equal(325, Game.coins.Value);
    }

    [Fact]
    public void A_second_exit_while_the_fade_runs_replaces_the_first_instead_of_fighting_it()
    {
        _screen.StartLevel(2, GameMode.Daily);
        var exit = Ui("BottomUi/ExitButton");
        Assert.True(exit.ActiveSelf);
        Assert.False(Ui("BottomUi/DailyLevelButton").ActiveSelf);
        var fade = Ui("FadeBlack").GetComponent<Engine.Ui.Image>()!;

        // The black image catches taps while it fades, so the second exit comes from code.
        _screen.Tap(exit);
        _screen.Frames.Host.RunFor(0.25);
        _screen.View.ExitToPuzzles();
        _screen.Frames.Host.RunFor(0.5);

        // The first fade would have let touches through while the screen is still black.
        Assert.True(fade.RaycastTarget);
        _screen.Frames.Host.RunFor(1);
        Assert.Equal([(0, GameMode.Puzzle)], _starts);
        Assert.Equal(0f, fade.Color.A);
        Assert.False(fade.RaycastTarget);
    }

    [Fact]
    public void After_a_loss_undo_wobbles_until_pressed_and_a_hint_without_coins_opens_the_shop()
    {
        _screen.StartLevel(0);
        Game.undoStack.Value.Push(new Moves.PieceMove(new ChessEngine.Vector2Int(0, 0), new ChessEngine.Vector2Int(0, 1), true, null, null));
        Game.ReplaceUndoStack(Game.undoStack.Value);
        Game.playerEntity!.isShouldMove = false;
        Game.playerEntity!.AddLost(LoseCondition.OutOfMoves);
        _screen.Frames.RunFrame();
        var undo = Ui("BottomUi/UndoButton").GetComponent<UndoUiView>()!;
        Assert.True(undo.IsWobbling);

        _screen.Tap(undo.UndoButton.Node);
        Assert.False(undo.IsWobbling);
        Assert.False(undo.UndoButton.IsInteractable);

        Game.ReplaceCoins(10);
        _screen.Frames.RunFrame();
        _screen.Tap(Ui("BottomUi/HintButton"));
        _screen.Frames.RunFrame();
        Assert.True(Game.shopEntity is { isOpen: true });
        Assert.Equal(0, Game.hintLevel.Value);
    }
}
