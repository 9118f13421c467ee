using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.World;
using Ostrivel.Game.MeshTools;

namespace Ostrivel.Game.Board;

/// <summary>
/// The rounded ring around the board's outer borders that lights up when a level is won. The ring mesh is
/// built per board in square coordinates; the one it replaces is released.
/// </summary>
public sealed class BoardWinView : Behaviour
{
    public const float AnimationDelaySeconds = 0.1f;
    public const float AnimationSeconds = 1.2f;

    private Tween? _fadeTween;

    public MeshRenderer MeshFilter { get; set; } = null!;

    public Material Renderer => MeshFilter.Material!;

    /// <summary>The ring's opacity over the animation's time, 0..1.</summary>
    public Func<float, float> Curve { get; set; } = DefaultCurve;

    /// <summary>A quick rise, a hold, and a slow fade to nothing.</summary>
    public static float DefaultCurve(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t < 0.15f)
        {
            var rise = t / 0.15f;
            return rise * rise * (3f - 2f * rise);
        }

        if (t < 0.45f)
        {
            return 1f;
        }

        var fall = (t - 0.45f) / 0.55f;
        return 1f - fall * fall * (3f - 2f * fall);
    }

    /// <summary>
    /// The corner style of the ring: circle corners of 5 points, radius 0.25, no bevel.
    /// </summary>
    public static CornerConfig RingCorners() => new() { Type = CornerType.Circle, VertexCount = 5, Bevel = 0f, Radius = 0.25f };

    /// <summary>
    /// The ring for a board: one ring around every outer border (each separate island of squares gets its
    /// own), none around the holes inside.
    /// </summary>
    public static Mesh BuildRing(IEnumerable<Vector2Int> tiles) =>
        MeshGenerator.GetOutlineRings(ShapeBuilder.GetShapes(new HashSet<Vector2Int>(tiles)), RingCorners());

    public void Setup(IEnumerable<Vector2Int> tiles)
    {
        var previous = MeshFilter.Mesh;
        MeshFilter.Mesh = BuildRing(tiles);
        if (previous is not null)
        {
            Node?.Scene?.Context.Graphics.Release(previous);
        }
    }

    public void PlayAnimation()
    {
        _fadeTween?.Kill();
        _fadeTween = Context.Tweens.Float(0f, 1f, AnimationSeconds, Apply).SetDelay(AnimationDelaySeconds).SetTarget(this);
    }

    public void KillAnimation()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
        Apply(0f);
    }

    protected override void OnDestroy()
    {
        _fadeTween?.Kill();
        _fadeTween = null;
        if (MeshFilter?.Mesh is { } mesh)
        {
            Node?.Scene?.Context.Graphics.Release(mesh);
        }
    }

    private void Apply(float t)
    {
        Renderer.SetFloat(BoardShaders.FadeTime, t);
        Renderer.SetFloat(BoardShaders.Opacity, Curve(t));
    }
}
