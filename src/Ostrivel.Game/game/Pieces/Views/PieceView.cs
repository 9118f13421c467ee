using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Moves;

namespace Ostrivel.Game.Pieces.Views;

/// <summary>
/// A piece on the board. Its first tile is a fly-in (the player's pieces rise from below, the opponent's drop
/// from above, each after its own short random delay); every later tile is an animated move that plays the
/// move or capture sound on landing. A dragged piece is lifted towards the camera under the pointer.
/// </summary>
public sealed class PieceView : TovarnView, IBoardPositionListener, IPositionListener
{
    public const float SpawnDistance = 10f;
    public const float SpawnDuration = 0.5f;
    public const float MaxSpawnDelay = 0.3f;
    public const float DragLift = -1f;
    public const float SoundVolume = 0.8f;

    private bool _isSpawn;
    private Tween? _moveTween;
    private Node _transform = null!;

    /// <summary>The shadow under the piece; it stays on the board and shrinks as the piece is lifted.</summary>
    public Node FakeShadow { get; set; } = null!;

    /// <summary>Chooses each piece's fly-in delay; seeded by whoever registers the template.</summary>
    public Random Random { get; set; } = null!;

    /// <summary>The running fly-in or move, if any.</summary>
    public Tween? MoveTween => _moveTween;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        _transform = Node;
        _isSpawn = true;
        e.AddBoardPositionListener(this);
        e.AddPositionListener(this);
        if (e.hasBoardPosition)
        {
            // Until the first position event arrives the piece stands on its tile rather than at the origin.
            SetPosition(OnTile(e.boardPosition.Value));
        }
    }

    public void OnBoardPosition(GameEntity entity, ChessEngine.Vector2Int value)
    {
        var target = OnTile(value);
        if (_isSpawn)
        {
            _isSpawn = false;
            StopMove();
            if (entity.isUndoMove)
            {
                SetPosition(target);
                return;
            }

            SetPosition(target + new Vector3(0f, entity.isPlayerPiece ? -SpawnDistance : SpawnDistance, 0f));
            var delay = (float)(Random.NextDouble() * MaxSpawnDelay);
            _moveTween = MoveTo(target, SpawnDuration).SetDelay(delay);
            return;
        }

        StopMove();
        var current = _transform.Position;
        var duration = PieceHelper.GetMoveDuration(new Vector2(current.X, current.Y), new Vector2(target.X, target.Y), entity.isUndoMove);
        var capture = entity.isCapture;
        var config = _contexts.game.pieceConfig.Value;
        var sound = capture ? config.PieceCaptureSfx : config.PieceMoveSfx;
        _moveTween = MoveTo(target, duration).OnComplete(() => PlaySound(sound));
    }

    public void OnPosition(GameEntity entity, Vector2 value)
    {
        // The last drag point and the release arrive in the same pass, so this event can come after the
        // release has started the piece's slide home or onto its target. Only a piece still held by the
        // pointer follows it; the slide of a released one starts from where it was last drawn.
        if (!entity.isDragging)
        {
            return;
        }

        // The pointer owns a dragged piece; a fly-in or move still running would pull it away.
        StopMove();
        SetPosition(new Vector3(value.X, value.Y, DragLift));
    }

    /// <summary>Moves the piece, and its shadow onto the board below it, smaller the higher the piece is.</summary>
    public void SetPosition(Vector3 position)
    {
        _transform.Position = position;
        if (FakeShadow is not null)
        {
            FakeShadow.Position = new Vector3(position.X, position.Y, 0f);
            FakeShadow.LocalScale = new Vector3(position.Z * 0.2f + 1f);
        }
    }

    public override void OnDestroyed(GameEntity e)
    {
        StopMove();
        base.OnDestroyed(e);
    }

    private static Vector3 OnTile(ChessEngine.Vector2Int tile) => new(tile.X, tile.Y, 0f);

    private Tween MoveTo(Vector3 target, float duration) =>
        Context.Tweens.To(() => _transform.Position, SetPosition, target, duration).SetTarget(this);

    private void StopMove()
    {
        _moveTween?.Kill();
        _moveTween = null;
    }

    private void PlaySound(SoundRef sound)
    {
        var request = _contexts.audio.CreateEntity();
        request.AddAudioClip(sound);
        request.AddVolume(SoundVolume);
    }
}
