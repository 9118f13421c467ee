using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Game.Curves;
using Ostrivel.Game.Framework.Pool;

namespace Ostrivel.Game.RewardParticles;

/// <summary>One coin flying from a reward to the balance along a curve that bulges a random way.</summary>
public sealed class RewardParticleView : Behaviour, IPoolable
{
    private Tween? _tween;

    /// <summary>The randomness of the curves; the game's seeded one, so a run can be repeated.</summary>
    public Random Random { get; set; } = null!;

    /// <summary>How far a curve may bulge, in the units of the positions (screen pixels).</summary>
    public float SpreadWidth { get; set; } = 1080f;

    public void OnPoolEnter() => Node.SetActive(false);

    public void OnPoolExit() => Node.SetActive(true);

    public void Setup(Vector2 start, Vector2 end, Action onComplete)
    {
        var flight = Plan(Random, start, end, SpreadWidth);
        _tween?.Kill();
        Place(flight, 0f);
        _tween = Context.Tweens.Float(0f, 1f, flight.Duration, t => Place(flight, t))
            .SetEase(Ease.InQuad)
            .OnComplete(onComplete)
            .SetTarget(Node);
    }

    /// <summary>
    /// The curve and length of one flight. The draws come in a fixed order (bulge direction, duration,
    /// spread) so that one seed gives one picture.
    /// </summary>
    public static Flight Plan(Random random, Vector2 start, Vector2 end, float spreadWidth)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(random.NextSingle());
        var u = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        var duration = 1f + random.NextSingle();
        var spread = 0.3f + 0.7f * random.NextSingle();
        return new Flight(start, start + u * (spread * spreadWidth), end + (start - end) * 0.35f, end, duration);
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void Place(Flight flight, float t)
    {
        var p = Bezier.GetPoint(flight.P0, flight.P1, flight.P2, flight.P3, t);
        Node.Position = new Vector3(p, 0f);
        Node.LocalScale = new Vector3(1f - 0.4f * t);
    }

    /// <summary>The control points of a cubic curve and the time to fly it.</summary>
    public readonly record struct Flight(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3, float Duration);
}
