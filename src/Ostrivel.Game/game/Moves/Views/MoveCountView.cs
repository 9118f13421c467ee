using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Moves;

/// <summary>
/// The move counter line of the game screen: "Mate in 3", then the moves left, the result of the
/// level, and waiting dots while the opponent thinks. Its template (fonts, dots) comes with the game screen.
/// </summary>
public sealed class MoveCountView : SelfInitView,
    IAnyMoveCountListener, IAnyLevelCompleteListener, IAnyLostListener, IAnyShouldMoveListener, IAnyMovingListener
{
    public Text MovePhraseLabel { get; set; } = null!;

    public Text MoveCountLabel { get; set; } = null!;

    /// <summary>The number's colour for [0] two moves or fewer left, [1] more.</summary>
    public Color[] MoveCountLabelColors { get; set; } = [new(1f, 0.45f, 0.35f), Color.White];

    /// <summary>Shown while the opponent thinks.</summary>
    public Node? WaitingDots { get; set; }

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyMoveCountListener(this);
        e.AddAnyLevelCompleteListener(this);
        e.AddAnyLostListener(this);
        e.AddAnyShouldMoveListener(this);
        e.AddAnyMovingListener(this);
        if (contexts.game.hasMoveCount)
        {
            OnAnyMoveCount(contexts.game.moveCountEntity!, contexts.game.moveCount.Current, contexts.game.moveCount.Max);
        }
    }

    public void OnAnyMoveCount(GameEntity entity, int current, int max)
    {
        if (_contexts.game.playerEntity is { hasLost: true })
        {
            return;
        }

        Show(MoveCountText.ForCount(current, max));
    }

    public void OnAnyLevelComplete(GameEntity entity) => Show(MoveCountText.Won);

    public void OnAnyLost(GameEntity entity, Player.LoseCondition value)
    {
        UpdateDots();
        if (MoveCountText.ForLoss(value) is { } text)
        {
            Show(text);
        }
    }

    public void OnAnyShouldMove(GameEntity entity) => UpdateDots();

    public void OnAnyMoving(GameEntity entity) => UpdateDots();

    private void UpdateDots() => WaitingDots?.SetActive(MoveCountText.ShowsWaitingDots(_contexts.game));

    private void Show(MoveCountText text)
    {
        MovePhraseLabel.Value = text.Phrase;
        MoveCountLabel.Node.SetActive(text.Number is not null);
        if (text.Number is not null)
        {
            MoveCountLabel.Value = text.Number;
            MoveCountLabel.Color = MoveCountLabelColors[text.UrgentNumber ? 0 : 1];
        }

        (text.NumberLast ? MoveCountLabel.Node : MovePhraseLabel.Node).SetAsLastSibling();
    }
}
