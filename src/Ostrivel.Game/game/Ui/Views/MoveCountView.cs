/*
 * Shows the state of the game in one line made of two labels and a dots animation. Link registers
 * for the game's events and then reads the present state once, because a count set earlier would
 * not be announced again. Counts and results set the texts, visibility and order of the labels and
 * then call Arrange, which measures and centres what is shown. UpdateDots works out the dots
 * separately from the enemy and player entities.
 */
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Player;

namespace Ostrivel.Game.Ui;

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
        // After the player has lost, a late count would bring the number back and replace the
        // result.
        if (_contexts.game.playerEntity is { hasLost: true })
        {
            return;
        }

        MoveCountLabel.Node.SetActive(true);
        MoveCountLabel.Value = " " + current;
        // A count of 2 takes style 0 and a count of 3 takes style 1, so the array needs at least
        // two entries.
        MoveCountLabel.SetStyle(MoveCountLabelMaterials[current > 2 ? 1 : 0]);
        // Arrange reads sibling order from left to right, so the order is set before it runs. With
        // a maximum of 3, a count of 3 puts the phrase first, "Mate in 3", and a count of 2 puts
        // the number first, "2 moves left". The spaces inside the texts make the gaps.
        if (current == max)
        {
            MoveCountLabel.Node.SetAsLastSibling();
            MovePhraseLabel.Value = "Mate in";
        }
        else
        {
            MovePhraseLabel.Node.SetAsLastSibling();
            MovePhraseLabel.Value = " " + (current == 1 ? "move" : "moves") + " left ";
        }

        Arrange();
    }

    public void OnAnyShouldMove(GameEntity entity) => UpdateDots();

    public void OnAnyMoving(GameEntity entity) => UpdateDots();

    public void OnAnyLevelComplete(GameEntity entity) => ShowResult("Checkmate!");

    public void OnAnyLost(GameEntity entity, LoseCondition value)
    {
        UpdateDots();
        // Any other lose condition leaves the text as it is.
        switch (value)
        {
            case LoseCondition.StaleMate:
                ShowResult("Stalemate!");
                break;
            case LoseCondition.CheckMate:
                ShowResult("Checkmate!");
                break;
        }
    }

    private void ShowResult(string phrase)
    {
        // Arrange skips inactive labels, so hiding the count leaves the phrase centred on its own.
        MoveCountLabel.Node.SetActive(false);
        MovePhraseLabel.Value = phrase;
        Arrange();
    }

    private void UpdateDots()
    {
        var game = _contexts.game;
        var enemy = game.enemyEntity;
        var player = game.playerEntity;
        // The dots need an enemy that is to move but is not moving yet, and no loss on either
        // side. A missing enemy hides them, while a missing player counts as not having lost.
        var show = enemy is { isShouldMove: true, isMoving: false } && enemy is { hasLost: false } && player is not { hasLost: true };
        WaitingDotsAnimation.Node.SetActive(show);
    }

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

        // Starts half the total width left of the centre. Widths of 200 and 60 start at -130 and
        // put the label centres at -30 and 100.
        var x = -labels.Sum(l => l.Width) / 2f;
        foreach (var (node, width) in labels)
        {
            // The 8 extra units widen only the node; x advances by the measured width, so the
            // spacing of the texts is unaffected.
            node.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(x + width / 2f, 0f), new System.Numerics.Vector2(width + 8f, Row.Height));
            x += width;
        }
    }

    private static float Measure(Text text, ITextMeasurer? measurer)
    {
        if (measurer is null)
        {
            // Without a measurer each character is taken as 0.6 of the font size: 10 characters at
            // size 50 give 300.
            return text.Value.Length * text.FontSize * 0.6f;
        }

        var width = 0f;
        // Going by runes counts a surrogate pair as one character, not two.
        foreach (var rune in text.Value.EnumerateRunes())
        {
            width += measurer.Advance(rune.Value, text.FontSize);
        }

        return width;
    }
}
