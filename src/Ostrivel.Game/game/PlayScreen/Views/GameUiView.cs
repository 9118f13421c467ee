/*
 * Switches the play screen between its playing and won states and starts levels from its buttons.
 * Link sets the starting state and subscribes; after that, level events swap the bottom controls
 * and the win panel through FadeGroups. The daily and exit buttons go through FadeAround, which
 * requests the level only once the screen is black. The view writes requests into the game context
 * and does not load a level itself. Each kind of fade keeps its tween in a field, so that
 * OnDestroyed can stop it.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.PlayScreen;

/// <summary>
/// The play screen's overlay: the bottom controls during play, the panel after a win, the daily and
/// exit buttons, and the black fade that hides the switch from one game mode to another.
/// </summary>
public sealed class GameUiView : TovarnView, IAnyLevelCompleteListener, IAnyCurrentLevelListener, IAnyDailyLevelCompleteListener, IAnyFirstSessionRemovedListener
{
    /// <summary>
    /// Serves both as the key the template is registered under and as the name of its root node.
    /// </summary>
    public const string TemplateName = "GameUiView";
    /// <summary>
    /// Length of each half of the black fade; with the 0.2 second hold, a whole fade takes 0.9
    /// seconds.
    /// </summary>
    private const float FadeSeconds = 0.35f;

    private Tween? _fadeTween;
    private Tween? _groupTween;
    /// <summary>
    /// The first-session flag lives in the app context, so listening to it takes an entity there
    /// besides the linked game entity. This view creates that entity and must destroy it.
    /// </summary>
    private AppEntity? _appListener;

    public IconButton DailyLevelButton { get; set; } = null!;

    public IconButton ExitButton { get; set; } = null!;

    public IconButton NextLevelButton { get; set; } = null!;

    public Node DailyLevelNotification { get; set; } = null!;

    public Image FadeBlackImage { get; set; } = null!;

    public StyledLabel NextLevelButtonLabel { get; set; } = null!;

    public CanvasGroup BottomUiCanvasGroup { get; set; } = null!;

    public CanvasGroup NextLevelCanvasGroup { get; set; } = null!;

    /// <summary>True while the black fade runs.</summary>
    public bool IsFading => _fadeTween is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyLevelCompleteListener(this);
        e.AddAnyCurrentLevelListener(this);
        e.AddAnyDailyLevelCompleteListener(this);
        NextLevelButton.AddClickListener(NextLevel);
        DailyLevelButton.AddClickListener(StartDailyLevel);
        ExitButton.AddClickListener(ExitToPuzzles);
        // Alpha only hides the panel; the two flags keep the invisible button from taking taps
        // meant for the controls beneath.
        NextLevelCanvasGroup.Alpha = 0f;
        NextLevelCanvasGroup.Interactable = false;
        NextLevelCanvasGroup.BlocksRaycasts = false;
        DailyLevelNotification.SetActive(!contexts.game.isDailyLevelComplete);
        FadeBlackImage.RaycastTarget = false;
        _appListener = contexts.app.CreateEntity();
        _appListener.AddAnyFirstSessionRemovedListener(this);
        // The handlers hear later changes only, so the buttons are set from the present state
        // here.
        UpdateDailyButton();
        ExitButton.Node.SetActive(IsMode(GameMode.Daily) || IsMode(GameMode.Event));
    }

    public override void OnDestroyed(GameEntity e)
    {
        // Both tweens end before the view goes, as their callbacks touch its nodes and the game
        // context.
        _fadeTween?.Kill();
        _groupTween?.Kill();
        _appListener?.Destroy();
        _appListener = null;
        base.OnDestroyed(e);
    }

    public void OnAnyLevelComplete(GameEntity entity)
    {
        // Input changes over at once, while the picture takes half a second: the panel can already
        // be tapped as it fades in, and undo or hint no longer can.
        NextLevelCanvasGroup.Interactable = true;
        NextLevelCanvasGroup.BlocksRaycasts = true;
        BottomUiCanvasGroup.Interactable = false;
        FadeGroups(bottom: 0f, next: 1f, seconds: 0.5f, onComplete: null);
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        // The panel closes to taps at once, so a second tap cannot skip a level. The bottom
        // controls open only when their fade completes.
        NextLevelCanvasGroup.Interactable = false;
        NextLevelCanvasGroup.BlocksRaycasts = false;
        FadeGroups(bottom: 1f, next: 0f, seconds: 0.3f, onComplete: () => BottomUiCanvasGroup.Interactable = true);
        if (IsMode(GameMode.Puzzle))
        {
            NextLevelButtonLabel.Value = "Continue";
        }

        UpdateDailyButton();
        ExitButton.Node.SetActive(IsMode(GameMode.Daily) || IsMode(GameMode.Event));
    }

    public void OnAnyDailyLevelComplete(GameEntity entity)
    {
        if (IsMode(GameMode.Daily))
        {
            // After a daily win the panel's button already leads back to the puzzles, so the exit
            // button is not needed.
            ExitButton.Node.SetActive(false);
        }
    }

    public void OnAnyFirstSessionRemoved(AppEntity entity) => UpdateDailyButton();

    private void NextLevel()
    {
        // A daily level has no successor, so "next" means going back to the saved puzzle.
        if (IsMode(GameMode.Daily))
        {
            ExitToPuzzles();
            return;
        }

        var game = _contexts.game;
        var mode = game.hasGameMode ? game.gameMode.Value : GameMode.Puzzle;
        // Level numbers start at 0: after level 4 this requests 5, and with no current level -1 +
        // 1 gives 0. The mode is kept, or Puzzle if none is set.
        game.ReplaceStartLevel((game.hasCurrentLevel ? game.currentLevel.Value : -1) + 1, mode);
    }

    /// <summary>The daily button's action: a running fade stops, and behind a new black fade today's daily level starts.</summary>
    public void StartDailyLevel() => FadeAround(stopRunning: true, () =>
    {
        DailyLevelNotification.SetActive(false);
        _contexts.game.isStartDailyLevel = true;
    });

    /// <summary>The exit button's action: behind the black fade, the saved puzzle level starts (a running fade goes on).</summary>
    public void ExitToPuzzles() => FadeAround(stopRunning: false, () =>
    {
        var game = _contexts.game;
        // Read from the savegame because the current level may belong to the daily or event mode;
        // without a savegame, play starts at level 0.
        var level = game.hasGameSavegame ? game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CurrentLevel : 0;
        game.ReplaceStartLevel(level, GameMode.Puzzle);
    });

    /// <summary>
    /// Fades to black, runs <paramref name="middle"/> unseen, and fades back; the black image takes
    /// taps meanwhile, so only code can start a second fade while one runs.
    /// </summary>
    private void FadeAround(bool stopRunning, Action middle)
    {
        if (stopRunning)
        {
            _fadeTween?.Kill();
        }

        FadeBlackImage.RaycastTarget = true;
        var sequence = Context.Tweens.Sequence();
        sequence.Append(FadeBlackImage.TweenAlpha(1f, FadeSeconds).SetEase(Ease.InOutSine));
        // Runs at 0.35 seconds, when the image is fully black. The black then holds until 0.55
        // seconds.
        sequence.AppendCallback(middle);
        sequence.AppendInterval(0.2f);
        // Taps pass again before the screen clears, so IsFading stays true for another 0.35
        // seconds while the buttons already work.
        sequence.AppendCallback(() => FadeBlackImage.RaycastTarget = false);
        sequence.Append(FadeBlackImage.TweenAlpha(0f, FadeSeconds).SetEase(Ease.InOutSine));
        sequence.SetTarget(Node);
        _fadeTween = sequence;
    }

    private void FadeGroups(float bottom, float next, float seconds, Action? onComplete)
    {
        // One group fade at a time: two would write different alphas to the same groups. The new
        // one starts from wherever the old one left them.
        _groupTween?.Kill();
        var sequence = Context.Tweens.Sequence();
        sequence.Append(BottomUiCanvasGroup.TweenAlpha(bottom, seconds));
        sequence.Join(NextLevelCanvasGroup.TweenAlpha(next, seconds));
        if (onComplete is not null)
        {
            sequence.OnComplete(onComplete);
        }

        sequence.SetTarget(Node);
        _groupTween = sequence;
    }

    private void UpdateDailyButton() =>
        DailyLevelButton.Node.SetActive(IsMode(GameMode.Puzzle) && !_contexts.app.isFirstSession);

    /// <summary>
    /// False for each mode while none is set, which keeps both the daily and the exit button
    /// hidden.
    /// </summary>
    private bool IsMode(GameMode mode) => _contexts.game.hasGameMode && _contexts.game.gameMode.Value == mode;
}
