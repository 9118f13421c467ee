using System.Numerics;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;

namespace Ostrivel.Game.Input;

/// <summary>
/// Turns the one pointer into board-plane positions: a ray from the main camera through the pointer
/// onto z = 0, where tile (x, y) has its centre at (x, y). Every press ends in a published release:
/// a release whose ray misses the plane is published at <see cref="OffBoard"/>, which is far from
/// every tile, so whatever was dragged goes back to its square instead of hanging on the finger.
/// </summary>
public sealed class InputView : TovarnView, IPointerDownHandler, IPointerUpHandler
{
    public const string TemplateName = "InputView";

    /// <summary>Where a release that did not meet the board plane is published.</summary>
    public static readonly Vector2 OffBoard = new(float.PositiveInfinity, float.PositiveInfinity);

    private Plane _plane;
    private Engine.World.Camera? _camera;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);

        // Behind the game's screens, so their buttons take a tap before the board does.
        Node.SetSiblingIndex(0);
        _camera = contexts.game.hasMainCamera ? contexts.game.mainCamera.Value : null;
        _plane = PlaneRaycast.Through(new Vector3(0f, 0f, -1f), Vector3.Zero);
    }

    /// <summary>Where the ray through <paramref name="screen"/> meets the board plane; false when it runs parallel or away from it.</summary>
    public bool TryGetPosition(Vector2 screen, out Vector3 pos)
    {
        pos = Vector3.Zero;
        if (_camera is null)
        {
            return false;
        }

        var ray = _camera.ScreenPointToRay(screen);
        if (!_plane.Raycast(ray, out var distance))
        {
            return false;
        }

        pos = ray.GetPoint(distance);
        return true;
    }

    public void OnPointerDown(PointerEvent e)
    {
        var game = _contexts.game;
        game.isFingerDown = true;
        if (TryGetPosition(e.Position, out var pos))
        {
            var point = new Vector2(pos.X, pos.Y);
            game.ReplacePointerDown(point);
            game.ReplaceLastPointerDown(point);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        var game = _contexts.game;
        game.isFingerDown = false;
        game.ReplacePointerUp(TryGetPosition(e.Position, out var pos) ? new Vector2(pos.X, pos.Y) : OffBoard);
    }

    protected override void Update()
    {
        if (!IsLinked || !_contexts.game.isFingerDown)
        {
            return;
        }

        if (TryGetPosition(Context.Input.PointerPosition, out var pos))
        {
            _contexts.game.ReplacePointerDrag(new Vector2(pos.X, pos.Y));
        }
    }
}
