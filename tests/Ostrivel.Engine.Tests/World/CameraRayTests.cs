/*
 * Checks that the camera's projection and its picking rays agree: a point on the board, projected
 * to the screen and cast back as a ray, must hit the plane z = 0 at the same x and y. Some tests
 * call the camera directly, others send presses and drags through the headless host to a
 * BoardPointer, which turns each event position into a board position. FramedCamera supplies the
 * camera; it puts it into the host's scene and runs a frame before a test may use it.
 */
using System.Numerics;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Tests.World;

public sealed class CameraRayTests : IDisposable
{
    /// <summary>
    /// The plane z = 0, with its normal along negative z, which is the side the camera stands on.
    /// </summary>
    private static readonly Plane Board = PlaneRaycast.Through(new Vector3(0f, 0f, -1f), Vector3.Zero);
    private readonly HeadlessHost _host = new(options: new HeadlessOptions { Width = 540, Height = 960 });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, -25f)]
    [InlineData(false, 0f)]
    [InlineData(false, -25f)]
    public void A_tile_centre_on_screen_maps_back_to_its_board_square(bool orthographic, float tiltDegrees)
    {
        var camera = FramedCamera(orthographic, tiltDegrees);

        // Two opposite corner tiles and one inside. Tile centres lie on whole numbers, so (7, 7)
        // is the far corner of an 8 x 8 board.
        foreach (var tile in new[] { new Vector2(3f, 2f), new Vector2(0f, 0f), new Vector2(7f, 7f) })
        {
            var screen = camera.WorldToScreenPoint(new Vector3(tile, 0f));
            // The round trip could also succeed for a point outside the window, so the framing is
            // checked separately against the host's 540 x 960.
            Assert.InRange(screen.X, 0f, 540f);
            Assert.InRange(screen.Y, 0f, 960f);
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            Assert.True(Board.Raycast(ray, out var distance));
            var hit = ray.GetPoint(distance);
            Assert.Equal(tile.X, hit.X, 3);
            Assert.Equal(tile.Y, hit.Y, 3);
        }
    }

    [Fact]
    public void The_frame_is_not_mirrored_x_runs_right_and_y_runs_up_on_screen()
    {
        var camera = FramedCamera(orthographic: true, tiltDegrees: -25f);

        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        var right = camera.WorldToScreenPoint(Vector3.UnitX);
        var up = camera.WorldToScreenPoint(Vector3.UnitY);
        var towardsViewer = camera.WorldToScreenPoint(-Vector3.UnitZ);

        Assert.True(right.X > origin.X);
        // Screen y grows downwards, so a point higher on the board has the smaller y.
        Assert.True(up.Y < origin.Y);
        // The z of a screen point is its depth: moving towards negative z brings a point nearer to
        // the camera and makes it smaller.
        Assert.True(towardsViewer.Z < origin.Z);
        Assert.True(camera.Node.Forward.Z > 0f);
    }

    [Fact]
    public void A_ray_parallel_to_the_board_or_pointing_away_misses_it()
    {
        Assert.False(Board.Raycast(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitX), out _));
        Assert.False(Board.Raycast(new Ray(new Vector3(0f, 0f, -5f), -Vector3.UnitZ), out _));
        // From z = -5 straight along positive z the plane is met after 5 units. The same start
        // fails above when the direction runs along the plane or away from it.
        Assert.True(Board.Raycast(new Ray(new Vector3(0f, 0f, -5f), Vector3.UnitZ), out var distance));
        Assert.Equal(5f, distance, 5);
    }

    [Fact]
    public void A_press_on_a_full_screen_receiver_becomes_a_board_position_through_the_camera()
    {
        var camera = FramedCamera(orthographic: true, tiltDegrees: -25f);
        var canvas = _host.Engine.Scene.Add(new Canvas());
        var receiver = new RectNode("InputView");
        canvas.AddChild(receiver);
        receiver.AddComponent(new InputBlocker());
        var board = receiver.AddComponent(new BoardPointer(camera));

        _host.PressAt(camera, new Vector3(3f, 2f, 0f));
        _host.Release();
        _host.RunFrame();

        Assert.Equal(3f, board.Down.X, 3);
        Assert.Equal(2f, board.Down.Y, 3);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, -25f)]
    [InlineData(false, 0f)]
    [InlineData(false, -25f)]
    public void A_press_drag_and_release_by_world_point_come_back_as_those_points_through_the_camera_ray(bool orthographic, float tiltDegrees)
    {
        var camera = FramedCamera(orthographic, tiltDegrees);
        var canvas = _host.Engine.Scene.Add(new Canvas());
        var receiver = new RectNode("InputView");
        canvas.AddChild(receiver);
        receiver.FillParent();
        receiver.AddComponent(new InputBlocker());
        var board = receiver.AddComponent(new BoardPointer(camera));

        // Fractions rather than tile centres, so that a position snapped to whole tiles would
        // fail.
        _host.PressAt(camera, new Vector3(0.3f, 6.8f, 0f));
        _host.DragTo(camera, new Vector3(4.25f, 2.5f, 0f));
        _host.Release();
        _host.RunFrame();

        Assert.Equal(new Vector2(0.3f, 6.8f), board.Down, Near);
        Assert.Equal(new Vector2(4.25f, 2.5f), board.Dragged, Near);
        Assert.Equal(new Vector2(4.25f, 2.5f), board.Up, Near);
    }

    /// <summary>
    /// Two points match when they lie less than 0.001 apart. A distance to NaN is never below that,
    /// so a handler that was not called fails the comparison.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near = EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 1e-3f);

    private sealed class BoardPointer(Camera camera) : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        /// <summary>
        /// Starts as NaN, because zero would look like a real press on tile (0, 0).
        /// </summary>
        public Vector2 Down { get; private set; } = new(float.NaN);

        public Vector2 Dragged { get; private set; } = new(float.NaN);

        public Vector2 Up { get; private set; } = new(float.NaN);

        public void OnPointerDown(PointerEvent e) => Down = OnBoard(e.Position);

        public void OnDrag(PointerEvent e) => Dragged = OnBoard(e.Position);

        public void OnPointerUp(PointerEvent e) => Up = OnBoard(e.Position);

        /// <summary>
        /// Gives NaN when the ray misses the board. On a hit z is dropped, as it is 0 everywhere on
        /// the plane.
        /// </summary>
        private Vector2 OnBoard(Vector2 screen)
        {
            var ray = camera.ScreenPointToRay(screen);
            return Board.Raycast(ray, out var distance) ? new Vector2(ray.GetPoint(distance).X, ray.GetPoint(distance).Y) : new Vector2(float.NaN);
        }
    }

    /// <summary>A camera framing an 8 x 8 board the way the game frames it: centre lowered, 10 units back along the tilt.</summary>
    private Camera FramedCamera(bool orthographic, float tiltDegrees)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f);
        var centre = new Vector3(3.5f, 3.2f, 0f);
        // Steps back along the camera's own view axis, so the centre stays in the middle of the
        // view at any tilt. At -25 degrees the offset (0, 0, -10) turns into about (0, -4.23,
        // -9.06), which puts the camera near (3.5, -1.03, -9.06). The perspective camera stands 30
        // units back instead.
        var node = new Node("Camera") { LocalRotation = tilt, LocalPosition = centre + Vector3.Transform(new Vector3(0f, 0f, orthographic ? -10f : -30f), tilt) };
        var camera = node.AddComponent(new Camera { Orthographic = orthographic, OrthographicSize = 8f, FieldOfView = 40f });
        _host.Engine.Scene.Add(node);
        _host.RunFrame();
        return camera;
    }
}
