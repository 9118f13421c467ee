using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.PieceVisuals;

namespace Ostrivel.Game.Pieces.Views;

/// <summary>
/// A piece drawn as its sprite, standing up towards the camera. A checkmated king plays its falling frames
/// while its shadow stretches out beside it, then shakes once as it lands; a take-back stands it up again.
/// </summary>
public sealed class PieceVisual2D : TovarnChildView, IPieceTypeListener, IDefeatListener, IDefeatRemovedListener
{
    public const float FallDuration = 0.07f;
    public const float PunchDuration = 0.2f;

    /// <summary>Sprites further up the board are drawn first, so nearer pieces overlap them.</summary>
    public const int BaseRenderQueue = 3000;

    private static readonly Vector3 ShadowRest = new(0f, 0f, -0.01f);
    private Sequence? _defeatTween;

    /// <summary>The quad that shows the sprite; its material is the piece's own.</summary>
    public MeshRenderer SpriteRenderer { get; set; } = null!;

    public Node FakeShadow { get; set; } = null!;

    /// <summary>The running fall, if any.</summary>
    public Tween? DefeatTween => _defeatTween;

    public override void Setup(Contexts contexts, GameEntity e)
    {
        base.Setup(contexts, e);
        e.AddPieceTypeListener(this);
        e.AddDefeatListener(this);
        e.AddDefeatRemovedListener(this);
        if (e.hasPieceType)
        {
            OnPieceType(e, e.pieceType.Value);
        }
    }

    public void OnPieceType(GameEntity entity, PieceType value) => ShowSprite(entity, value);

    public void OnDefeat(GameEntity entity)
    {
        StopDefeat();
        var config = _contexts.game.pieceConfig.Value;
        var frames = entity.isWhite ? config.WhiteKingFallFrames : config.BlackKingFallFrames;
        var tweens = Context.Tweens;
        var piece = Node.Parent ?? Node;
        var position = piece.Position;
        var lastFrame = frames.Length - 1;
        var shadowTurn = FakeShadow.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4886922f);

        var sequence = tweens.Sequence();
        sequence.Append(tweens.Float(0f, lastFrame, FallDuration, value => SetSprite(frames[Math.Clamp((int)value, 0, lastFrame)])).SetEase(Ease.Linear));
        sequence.Join(FakeShadow.TweenPosition(new Vector3(position.X - 0.078f, position.Y - 0.129f, FakeShadow.Position.Z), FallDuration).SetEase(Ease.Linear));
        sequence.Join(FakeShadow.TweenScale(new Vector3(1.8f, 0.8f, 1f), FallDuration).SetEase(Ease.Linear));
        sequence.Join(FakeShadow.TweenLocalRotation(shadowTurn, FallDuration).SetEase(Ease.Linear));
        sequence.Append(Node.TweenPunchRotation(new Vector3(0f, 10f, 0f), PunchDuration, 10, 1f).SetEase(Ease.InBounce));
        sequence.Join(FakeShadow.TweenPunchRotation(new Vector3(0f, 0f, 5f), PunchDuration, 10, 1f).SetEase(Ease.InBounce));
        sequence.SetTarget(this);
        _defeatTween = sequence;
    }

    public void OnDefeatRemoved(GameEntity entity)
    {
        StopDefeat();
        FakeShadow.LocalRotation = Quaternion.Identity;
        FakeShadow.LocalPosition = ShadowRest;
        FakeShadow.LocalScale = Vector3.One;
        if (entity.hasPieceType)
        {
            ShowSprite(entity, entity.pieceType.Value);
        }
    }

    public override void OnDestroyed(GameEntity entity)
    {
        StopDefeat();
        base.OnDestroyed(entity);
    }

    protected override void Update()
    {
        if (SpriteRenderer.Material is { } material)
        {
            material.RenderQueue = BaseRenderQueue - (int)MathF.Round(Node.Position.Y * 10f);
        }
    }

    private void ShowSprite(GameEntity entity, PieceType type)
    {
        // Entries are taken by position: the configuration lists them in piece-type order.
        var visual = _contexts.game.pieceConfig.Value.Visuals[(int)type];
        SetSprite(entity.isWhite ? visual.WhiteSprite : visual.BlackSprite);
    }

    private void SetSprite(SpriteRef sprite)
    {
        SpriteRenderer.Material ??= PieceViews.SpriteMaterial();
        SpriteRenderer.Material.MainTexture = PieceArt.Sprite(Context.Graphics, sprite);
        CurrentSprite = sprite;
    }

    /// <summary>The sprite shown now.</summary>
    public SpriteRef CurrentSprite { get; private set; }

    private void StopDefeat()
    {
        _defeatTween?.Kill();
        _defeatTween = null;
    }
}
