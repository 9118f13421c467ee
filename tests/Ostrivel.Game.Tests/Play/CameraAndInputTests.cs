/*
 * Checks how the camera frames a board and how pointer presses map back to board coordinates. The
 * first test calls SetCameraBoundsSystem.Frame directly on a generated set of tiles; the second
 * runs the whole game through PlayFrames and reads the bounds, rotation and pointer components.
 * Both compare vectors with a small tolerance through the comparers at the end.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.GameCamera;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.Play;

[Collection(PlayCollection.Name)]
public sealed class CameraAndInputTests
{
    [Theory]
    [InlineData(8, 8, false, 3.5f, 3.2f, 4.5f, 5f)]
    [InlineData(3, 4, false, 1f, 1.2f, 3f, 4f)]
    [InlineData(6, 6, false, 2.5f, 2.2f, 3.5f, 4f)]
    [InlineData(8, 8, true, 3.5f, 3.2f, 5.85f, 6.5f)]
    public void A_board_is_framed_round_its_square_centres_with_a_least_size(int columns, int rows, bool editor, float cx, float cy, float ex, float ey)
    {
        var board = new HashSet<Vector2Int>();
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                board.Add(new Vector2Int(x, y));
            }
        }

        // For 8 by 8, tile centres span 0 to 7: centre 3.5, lowered by 0.3 in Y, and extents 3.5 +
        // 1 and 3.5 + 1.5. The 3 by 4 board would get 2 and 3 but is held at 3 and 4. Editor
        // extents are 1.3 times larger.
        var box = SetCameraBoundsSystem.Frame(board, editor);

        Assert.Equal(new Vector3(cx, cy, 0f), box.Center, new Vector3Comparer());
        Assert.Equal(new Vector3(ex, ey, 0f), box.Extents, new Vector3Comparer());
    }

    [Fact]
    public void Every_level_start_reframes_and_the_pointer_maps_onto_tile_centres()
    {
        using var play = new PlayFrames();
        play.RunFrame();
        var bounds = play.Game.cameraBounds.Value;
        Assert.Equal(new Vector3(1f, 1.2f, 0f), bounds.Center, new Vector3Comparer());
        var rotation = play.Game.cameraBoundsEntity!.rotation.Value;
        // The X part of a quaternion turned about the X axis is the sine of half the angle, so
        // twice the arcsine gives the tilt in degrees.
        Assert.Equal(-25f, 2f * MathF.Asin(rotation.X) * 180f / MathF.PI, 3);

        play.Press(new Vector2(3f, 2f));
        play.RunFrame();
        Assert.Equal(new Vector2(3f, 2f), play.Game.lastPointerDown.Value, new Vector2Comparer());
        Assert.True(play.Game.isFingerDown);

        var holder = play.Game.cameraBoundsEntity;
        play.Game.ReplaceStartLevel(0, GameMode.Puzzle);
        play.RunFrame();
        // A new level must update the existing bounds entity and not create another.
        Assert.Same(holder, play.Game.cameraBoundsEntity);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Nearly equal vectors must not get different hashes, so all share one and Equals decides.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
