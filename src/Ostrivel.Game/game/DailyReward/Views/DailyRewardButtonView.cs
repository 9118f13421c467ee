/*
 * Keeps the daily reward button visible only while the game context holds an offer, and opens the
 * reward screen on a click. Setup subscribes through a listener entity that this view owns, both
 * callbacks read the context again through UpdateShown, and OnDestroyed ends the subscription by
 * destroying that entity.
 */
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Game.DailyReward;

/// <summary>The play screen's daily reward button: shown while an offer stands, it opens the daily reward screen.</summary>
public sealed class DailyRewardButtonView : TovarnChildView, IAnyDailyRewardListener, IAnyDailyRewardRemovedListener
{
    private GameEntity? _listener;

    public IconButton Button { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        _listener = contexts.game.CreateEntity();
        _listener.AddAnyDailyRewardListener(this);
        _listener.AddAnyDailyRewardRemovedListener(this);
        Button.AddClickListener(Open);
        // The callbacks tell of changes, so an offer that already stands has to be read once here.
        UpdateShown();
    }

    public void OnAnyDailyReward(GameEntity entity, int value) => UpdateShown();

    public void OnAnyDailyRewardRemoved(GameEntity entity) => UpdateShown();

    public override void OnDestroyed(GameEntity entity)
    {
        Button.RemoveAllListeners();
        _listener?.Destroy();
        _listener = null;
    }

    public static GameEntity OpenScreen(GameContext game)
    {
        // The screen's marker component is unique, so an existing screen is opened again and a new
        // one is created only when there is none.
        var screen = game.dailyRewardViewEntity;
        if (screen is null)
        {
            screen = game.CreateMainCanvasView(DailyRewardView.TemplateName);
            screen.isDailyRewardView = true;
        }

        screen.isOpen = true;
        return screen;
    }

    private void Open() => OpenScreen(_contexts.game);

    private void UpdateShown() => Node.SetActive(_contexts.game.hasDailyReward);
}
