/*
 * Checks how pointer presses, drags and releases select, drag and drop pieces, and when input must
 * be ignored. The tests give board points, which PlayFrames projects through the main camera to
 * screen pixels, so picking runs through the real camera. A press or release is seen by the next
 * frame, but a drag needs two, because the input view publishes the moved pointer after a pass.
 * Results are read from the flags on the piece, from the tiles' highlight and hover, and from the
 * player's turn flag.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Play;

[Collection(PlayCollection.Name)]
public sealed class SelectionTests
{
    public enum Gesture
    {
        TapAway,
        DragAway,
    }

    /// <summary>
    /// The pairs close in on two limits. A press 0.69 from the rook, at x = 1.31, selects it and
    /// one at 0.71 does not, so the pick radius lies near 0.7. A drag of 0.49 leaves the piece
    /// undragged and one of 0.51 starts it, so the threshold lies near 0.5.
    /// </summary>
    [Theory]
    [InlineData(Gesture.TapAway, 0.69f, true)]
    [InlineData(Gesture.TapAway, 0.71f, false)]
    [InlineData(Gesture.DragAway, 0.49f, false)]
    [InlineData(Gesture.DragAway, 0.51f, true)]
    public void A_press_reaches_a_piece_within_the_pick_radius_and_a_drag_starts_past_the_threshold(Gesture gesture, float distance, bool expected)
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var rook = play.PieceAt(2, 3)!;
        if (gesture == Gesture.TapAway)
        {
            play.Press(new Vector2(2f - distance, 3f));
            play.RunFrame();
            Assert.Equal(expected, rook.isActivePiece);
            return;
        }

        play.Press(new Vector2(2f, 3f));
        play.RunFrame();
        play.DragTo(new Vector2(2f, 3f - distance));
        play.RunFrames(2);
        Assert.True(rook.isActivePiece);
        Assert.Equal(expected, rook.isDragging);
    }

    [Fact]
    public void Selecting_marks_the_targets_and_dragging_over_the_own_tile_then_letting_go_snaps_back()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var rook = play.PieceAt(2, 3)!;
        play.Press(new Vector2(2f, 3f));
        play.RunFrame();

        Assert.Equal(TileHighlight.Current, Tile(play, 2, 3).highlight.Value);
        Assert.Equal(TileHighlight.Move, Tile(play, 0, 3).highlight.Value);
        Assert.Equal(TileHighlight.Move, Tile(play, 2, 0).highlight.Value);

        // A drag of 0.9 passes the threshold and ends nearest tile (2,2), which is empty, so its
        // hover is no capture.
        play.DragTo(new Vector2(2f, 2.1f));
        play.RunFrames(2);
        Assert.False(Tile(play, 2, 2).hover.IsCapture);
        // The pointer is now just 0.1 from where it started, yet the drag goes on and hovers the
        // rook's own tile.
        play.DragTo(new Vector2(2.1f, 3f));
        play.RunFrames(2);
        Assert.True(Tile(play, 2, 3).hasHover);
        play.Release(new Vector2(2.1f, 3f));
        play.RunFrame();

        Assert.False(rook.isActivePiece || rook.isDragging);
        Assert.Null(play.Game.hoverEntity);
        Assert.Equal(new Vector2Int(2, 3), rook.boardPosition.Value);
        // Dropping on the own tile is no move: the turn stays with the player and the marks are
        // cleared.
        Assert.True(play.Player.isShouldMove);
        Assert.Equal(0, play.Game.GetGroup(GameMatcher.Highlight).Count);
    }

    [Fact]
    public void A_release_that_misses_the_board_plane_snaps_the_piece_back_and_later_presses_still_work()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var rook = play.PieceAt(2, 3)!;
        play.Press(new Vector2(2f, 3f));
        play.RunFrame();
        play.DragTo(new Vector2(1.5f, 2f));
        play.RunFrames(2);
        Assert.True(rook.isDragging);

        // A camera looking along the plane: no ray from it meets the board.
        var camera = play.Game.mainCamera.Value.Node;
        var rotation = camera.Rotation;
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        // Sent as a raw pixel, because Release would first project a board point through the
        // turned camera.
        play.Host.PointerUp(new Vector2(10f, 10f));
        play.RunFrame();
        // The rotation must be restored before the later Press, which uses the camera to find its
        // pixel.
        camera.Rotation = rotation;

        Assert.False(play.Game.isFingerDown);
        Assert.False(rook.isDragging || rook.isActivePiece);
        Assert.Equal(new Vector2Int(2, 3), rook.boardPosition.Value);
        play.Press(new Vector2(2f, 3f));
        play.RunFrame();
        Assert.True(rook.isActivePiece);
    }

    [Fact]
    public void No_piece_can_be_picked_up_while_the_players_own_take_back_slides()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(2, 2));
        // Both waits are needed. Before the reply starts the enemy is not moving either, so the
        // second wait alone would return at once.
        play.RunUntil(() => play.Enemy.isMoving);
        play.RunUntil(() => !play.Enemy.isMoving);

        play.Game.isTryUndo = true;
        // By now the player's turn flag is already set and the rook is back on (2,3) while its
        // slide still runs, so the slide alone is what blocks the press.
        play.RunUntil(() => play.Player.isMoving && play.Player.isUndo);
        Assert.True(play.Player.isShouldMove);
        var rook = play.PieceAt(2, 3)!;
        play.Press(new Vector2(2f, 3f));
        play.RunFrame();
        Assert.False(rook.isActivePiece);
        play.Release(new Vector2(2f, 3f));
        play.RunFrame();

        play.RunUntil(() => !play.Player.isMoving);
        Assert.True(play.Player.isShouldMove);
        // Taking the move back returns it to the counter, from 0 to 1.
        Assert.Equal(1, play.Game.moveCount.Current);
        play.Tap(2, 3);
        Assert.True(rook.isActivePiece);
    }

    [Fact]
    public void Pressing_while_the_opponent_is_to_move_selects_nothing()
    {
        // Holding the work keeps the opponent's search from running, so the game stays on the
        // opponent's turn for as long as the test needs.
        var work = new ScriptedWork { Hold = true };
        using var play = new PlayFrames(work: work);
        play.RunFrame();
        play.PlayerMoves(new Vector2Int(2, 3), new Vector2Int(1, 3));
        play.RunUntil(() => work.HeldCount == 1);

        // Presses the tile the rook has just reached, so a piece of the player's is there to be
        // picked.
        play.Press(new Vector2(1f, 3f));
        play.RunFrame();
        Assert.Null(play.Game.activePieceEntity);
    }

    private static GameEntity Tile(PlayFrames play, int x, int y) => play.Game.GetEntityWithTilePosition(new Vector2Int(x, y))!;
}
