/*
 * Shows the outcome of a finished event on two cards and colours the event's gradient bands. The
 * end card is held back while the context's reward flag is set, and the reward card's buttons mark
 * the reward as collected and close that card. Leaving the end card requests a puzzle level, which
 * also switches the game mode back. The views only read game state and set flags or requests on
 * entities; no coins are added here.
 */
using System.Globalization;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.EventBadges;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.Level;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.EventPack;

/// <summary>
/// The screen after an event: how far the player got; either button returns to the puzzles. Opened
/// together with the event's reward, it waits behind it and shows once the reward is collected, so
/// the two cards come one after the other.
/// </summary>
public sealed class EventEndView : TovarnView, IOpenListener
{
    /// <summary>The child view that shows and hides the screen.</summary>
    public FullScreenOpenCloseView OpenClose { get; set; } = null!;

    public IconButton OkayButton { get; set; } = null!;

    public IconButton CloseButton { get; set; } = null!;

    public StyledLabel EndText { get; set; } = null!;

    public StyledLabel CompletedLevelsLabel { get; set; } = null!;

    public Image EventIcon { get; set; } = null!;

    public LevelStore Levels { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        // The flag is read anew at each call, and Update keeps asking, so the screen can appear
        // once the reward is no longer ready.
        OpenClose.WaitWhile = () => contexts.game.isEventRewardReady;
        e.AddOpenListener(this);
        OkayButton.AddClickListener(BackToPuzzles);
        CloseButton.AddClickListener(BackToPuzzles);
        // The listener was added only just now, so an entity that is already open has its texts
        // and icon filled in directly.
        if (e.isOpen)
        {
            OnOpen(e);
        }
    }

    public void OnOpen(GameEntity entity)
    {
        var game = _contexts.game;
        EndText.Value = game.GetEventEndString();
        CompletedLevelsLabel.Value = CompletedText(game, Levels.EventLevelCount);
        UiIcons.Show(EventIcon, game.GetCurrentEventIcon().Name);
    }

    protected override void Update()
    {
        if (IsLinked)
        {
            OpenClose.ShowIfDue();
        }
    }

    public static string CompletedText(GameContext game, int count)
    {
        // Levels count from 0 and −1 stands for none, so adding one gives the number done: no
        // record shows as "0/20" for a pack of 20, a highest level of 4 as "5/20".
        var highest = game.hasGameSavegame && game.gameSavegame.Value.EventSavegame is { } record ? record.HighestCompletedLevel : -1;
        return string.Format(CultureInfo.InvariantCulture, "{0}/", highest + 1) + count;
    }

    private void BackToPuzzles()
    {
        _linkedEntity.isOpen = false;
        var game = _contexts.game;
        var current = game.hasGameSavegame ? game.gameSavegame.Value.PuzzleSavegame.LevelSavegame.CurrentLevel : 0;
        // GameModeSystem takes the mode from this request, which is what ends event play. Without
        // a savegame the player starts at level 0.
        game.ReplaceStartLevel(current, GameMode.Puzzle);
    }
}

/// <summary>The event's coin reward, waiting to be collected with either button.</summary>
public sealed class EventRewardView : TovarnView, IOpenListener
{
    public StyledLabel RewardAmount { get; set; } = null!;

    public IconButton OkayButton { get; set; } = null!;

    public IconButton CloseButton { get; set; } = null!;

    public Image EventIcon { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddOpenListener(this);
        OkayButton.AddClickListener(Collect);
        CloseButton.AddClickListener(Collect);
        // Filled at once, whether or not the entity is open, so the event configuration must
        // already exist when the view is linked.
        OnOpen(e);
    }

    public void OnOpen(GameEntity entity)
    {
        var game = _contexts.game;
        RewardAmount.Value = game.eventConfig.Value.RewardedCoins.ToString(CultureInfo.InvariantCulture);
        UiIcons.Show(EventIcon, game.GetCurrentEventIcon().Name);
        EventIcon.Color = game.GetCurrentEventIconColor();
    }

    private void Collect()
    {
        // Both buttons lead here. After the first click isCollect is set, so a second one does
        // nothing; without this check a reward could be requested twice.
        if (_linkedEntity.isCollect || !_linkedEntity.isEventRewardReady)
        {
            return;
        }

        _linkedEntity.isCollect = true;
        _linkedEntity.isOpen = false;
    }
}

/// <summary>Puts the event's gradient material on its image.</summary>
public sealed class EventGradientView : TovarnChildView, IAnyEventGradientMaterialListener
{
    public Image Image { get; set; } = null!;

    /// <summary>The lower band, painted in the gradient's second colour (canvas images are flat).</summary>
    public Image LowerImage { get; set; } = null!;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        Framework.Logging.GameLog.Debug("EventGradientView on " + e);
        e.AddAnyEventGradientMaterialListener(this);
        // The listener reports later changes only, so a material that is already set is applied
        // here. Until there is one, the bands keep the colours they were built with.
        if (contexts.game.hasEventGradientMaterial)
        {
            Apply(contexts.game.eventGradientMaterial.Value);
        }
    }

    public void OnAnyEventGradientMaterial(GameEntity entity, Engine.World.Material value) => Apply(value);

    private void Apply(Engine.World.Material material)
    {
        Image.Color = material.GetColor(EventMaterialSystem.ColorA);
        LowerImage.Color = material.GetColor(EventMaterialSystem.ColorB);
    }
}
