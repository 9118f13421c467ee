using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Pieces.Views;
using Ostrivel.Game.Tests.Play.Support;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.PlayScreen;

namespace Ostrivel.Game.Tests.Play;

/// <summary>
/// A piece let go after a drag, on the real game tree with its views: it comes down onto its square,
/// and the game goes on exactly as after the same move made by taps.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class DropTests
{
    private static readonly Vector2 Rook = new(2f, 3f);

    /// <summary>The rook of the first level, pressed, dragged in small steps through <paramref name="path"/> and let go at its end.</summary>
    private static void Drag(PlayFrames play, params Vector2[] path)
    {
        play.Press(Rook);
        play.RunFrame();
        var from = Rook;
        foreach (var to in path)
        {
            const int steps = 8;
            for (var step = 1; step <= steps; step++)
            {
                play.DragTo(Vector2.Lerp(from, to, step / (float)steps));
                play.RunFrame();
            }

            from = to;
        }

        Assert.True(play.Game.activePieceEntity is { isDragging: true }, "the rook was never picked up");
        play.Release(from);
        play.RunFrame();
    }

    [Theory]
    [InlineData(0f, 3f, 0, 3)] // onto the mating square
    [InlineData(2f, 1.9f, 2, 2)] // onto a quiet square, a little short of its centre
    [InlineData(3.6f, 1.4f, 2, 3)] // nowhere in reach: back home
    [InlineData(2.1f, 3f, 2, 3)] // away and back over its own square: back home
    public void Forty_frames_after_the_release_the_piece_stands_on_its_square_at_rest_height(float x, float y, int tileX, int tileY)
    {
        using var play = new PlayFrames();
        play.RunFrames(20);
        var rook = play.PieceAt(2, 3)!;
        var view = (PieceView)rook.tovarnView.Value;

        Drag(play, new Vector2(2f, 1.5f), new Vector2(x, y));
        Assert.False(rook.isDragging);
        play.RunFrames(40);

        Assert.Equal(new Vector2Int(tileX, tileY), rook.boardPosition.Value);
        Assert.Equal(new Vector3(tileX, tileY, 0f), view.Node.Position);
        Assert.Equal(new Vector3(tileX, tileY, 0f), view.FakeShadow.Position);
        Assert.Equal(1f, view.FakeShadow.LocalScale.X, 4);
    }

    [Fact]
    public void The_counter_line_after_a_losing_last_move_reads_the_same_dragged_or_tapped()
    {
        string Line(bool dragged)
        {
            using var play = new PlayFrames();
            play.RunFrames(20);
            if (dragged)
            {
                Drag(play, new Vector2(2f, 2f));
            }
            else
            {
                play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(2, 2));
            }

            play.RunUntil(() => play.Player.hasLost);
            play.RunFrames(10);
            var row = play.Game.safeAreaParent.Value.Find(GameUiView.TemplateName + "/MoveLine/Row")!;
            return string.Concat(row.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<StyledLabel>()!.Value));
        }

        Assert.Equal(" 0 moves left ".Trim(), Line(dragged: false).Trim());
        Assert.Equal(Line(dragged: false), Line(dragged: true));
    }
}
