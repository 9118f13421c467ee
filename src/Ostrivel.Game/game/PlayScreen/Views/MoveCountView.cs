using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Moves;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.PlayScreen;

/// <summary>
/// The move line at the top: "Mate in 3" at the start, then "2 moves left", the result when the
/// game ends, and waiting dots while the opponent thinks.
/// </summary>
public sealed class MoveCountView : SelfInitView, IAnyMoveCountListener, IAnyLevelCompleteListener, IAnyLostListener, IAnyShouldMoveListener, IAnyMovingListener
{
    public StyledLabel MovePhraseLabel { get; set; } = null!;

    public StyledLabel MoveCountLabel { get; set; } = null!;

    /// <summary>[0] for two or fewer moves left, [1] for more.</summary>
    public LabelStyle[] MoveCountLabelMaterials { get; set; } = UiLook.MoveCountStyles;

    public WaitingDotsAnimation WaitingDotsAnimation { get; set; } = null!;

    /// <summary>The node the two labels sit side by side in.</summary>
    public RectNode Row { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        e.AddAnyMoveCountListener(this);
        e.AddAnyLevelCompleteListener(this);
        e.AddAnyLostListener(this);
        e.AddAnyShouldMoveListener(this);
        e.AddAnyMovingListener(this);
        UpdateDots();
        if (contexts.game.hasMoveCount)
        {
            OnAnyMoveCount(e, contexts.game.moveCount.Current, contexts.game.moveCount.Max);
        }
    }

    public void OnAnyMoveCount(GameEntity entity, int current, int max)
    {
        // A loss with a line of its own (checkmate, stalemate) keeps it. Running out of moves has none, so
        // the count still shows: a dropped piece's slide can end within the frame, and then the last move
        // is counted in the same pass as the loss it brings, which must not leave "Mate in 1" standing.
        if (_contexts.game.playerEntity is { hasLost: true } player && MoveCountText.ForLoss(player.lost.Value) is not null)
        {
            return;
        }

        Show(MoveCountText.ForCount(current, max));
    }

    public void OnAnyShouldMove(GameEntity entity) => UpdateDots();

    public void OnAnyMoving(GameEntity entity) => UpdateDots();

    public void OnAnyLevelComplete(GameEntity entity) => Show(MoveCountText.Won);

    public void OnAnyLost(GameEntity entity, LoseCondition value)
    {
        UpdateDots();
        if (MoveCountText.ForLoss(value) is { } text)
        {
            Show(text);
        }
    }

    private void Show(MoveCountText text)
    {
        MovePhraseLabel.Value = text.Phrase;
        MoveCountLabel.Node.SetActive(text.Number is not null);
        if (text.Number is not null)
        {
            MoveCountLabel.Value = text.Number;
            MoveCountLabel.SetStyle(MoveCountLabelMaterials[text.UrgentNumber ? 0 : 1]);
        }

        (text.NumberLast ? MoveCountLabel.Node : MovePhraseLabel.Node).SetAsLastSibling();
        Arrange();
    }

    private void UpdateDots() => WaitingDotsAnimation.Node.SetActive(MoveCountText.ShowsWaitingDots(_contexts.game));

    /// <summary>Sets the shown labels side by side in sibling order, centred in the row.</summary>
    private void Arrange()
    {
        var measurer = Context?.Graphics.TextMeasurer;
        var labels = new List<(RectNode Node, float Width)>();
        foreach (var child in Row.Children)
        {
            if (child is RectNode rect && child.ActiveSelf && child.GetComponent<StyledLabel>() is { } label)
            {
                labels.Add((rect, Measure(label.Fill, measurer)));
            }
        }

        var x = -labels.Sum(l => l.Width) / 2f;
        foreach (var (node, width) in labels)
        {
            node.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(x + width / 2f, 0f), new System.Numerics.Vector2(width + 8f, Row.Height));
            x += width;
        }
    }

    private static float Measure(Text text, ITextMeasurer? measurer)
    {
        if (measurer is null)
        {
            return text.Value.Length * text.FontSize * 0.6f;
        }

        var width = 0f;
        foreach (var rune in text.Value.EnumerateRunes())
        {
            width += measurer.Advance(rune.Value, text.FontSize);
        }

        return width;
    }
}
