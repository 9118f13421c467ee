using System.Globalization;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.PlayScreen;

/// <summary>The level label: "Level 12", or the UTC date the daily level belongs to, with a tick once it is solved.</summary>
public sealed class CurrentLevelView : SelfInitView, IAnyCurrentLevelListener, IAnyDailyLevelCompleteListener
{
    public StyledLabel LevelLabel { get; set; } = null!;

    /// <summary>The clock the daily label reads today's date from; the game's, set by the template.</summary>
    public TimeProvider Time { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyCurrentLevelListener(this);
        e.AddAnyDailyLevelCompleteListener(this);
        UseTickSprite();
        if (contexts.game.hasCurrentLevel)
        {
            OnAnyCurrentLevel(e, contexts.game.currentLevel.Value);
        }
    }

    public void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        if (IsDaily)
        {
            ShowDailyLabel();
            return;
        }

        LevelLabel.Value = string.Format(CultureInfo.CurrentCulture, "Level {0}", value + 1);
    }

    public void OnAnyDailyLevelComplete(GameEntity entity)
    {
        if (IsDaily)
        {
            ShowDailyLabel();
        }
    }

    private bool IsDaily => _contexts.game.hasGameMode && _contexts.game.gameMode.Value == GameMode.Daily;

    private void ShowDailyLabel()
    {
        // Daily levels change on UTC days, so the label names the UTC day the level was opened on, not
        // the local date, which differs in the evening west of Greenwich.
        var day = _contexts.game.hasGameSavegame
            ? _contexts.game.gameSavegame.Value.DailyLevelSavegame.LastOpenDate.Date
            : Time.GetUtcNow().UtcDateTime.Date;
        var today = day.ToString("dd MMMM", CultureInfo.CurrentCulture);
        LevelLabel.Value = _contexts.game.isDailyLevelComplete ? today + " - Solved<sprite=0 color=#55FF55FF>" : today;
    }

    /// <summary>Only the fill draws the tick; the outline copies leave its place blank.</summary>
    private void UseTickSprite()
    {
        var sprites = LevelLabel.Fill.Sprites;
        sprites.Clear();
        sprites.Add(UiIcons.Load(Context, UiIcons.Tick));
    }
}
