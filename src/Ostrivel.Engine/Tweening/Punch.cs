using System.Numerics;

namespace Ostrivel.Engine.Tweening;

/// <summary>
/// A punch: a kick away from the start value that swings back and forth with falling strength and comes to rest
/// where it began. <c>vibrato</c> is the number of swings, <c>elasticity</c> (0 to 1) how far each swing goes
/// back past the start.
/// </summary>
public static class Punch
{
    /// <summary>The punch's share (-1 to 1) of its full strength at progress t.</summary>
    public static float Offset(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var wave = MathF.Sin(t * MathF.Max(vibrato, 1) * MathF.PI);
        if (wave < 0f)
        {
            wave *= Math.Clamp(elasticity, 0f, 1f);
        }

        return wave * (1f - t);
    }

    /// <summary>Punches the local position by <paramref name="strength"/>.</summary>
    public static Tween TweenPunchPosition(this Node node, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Vector3.Zero;
        return Manager(node).Add(new ValueTween<float>(() => 0f, t => node.LocalPosition = start + strength * Offset(t, vibrato, elasticity), 1f, duration, Lerp))
            .OnStart(() => start = node.LocalPosition).SetEase(Ease.Linear).SetTarget(node);
    }

    /// <summary>Punches the local scale by <paramref name="strength"/>.</summary>
    public static Tween TweenPunchScale(this Node node, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Vector3.One;
        return Manager(node).Add(new ValueTween<float>(() => 0f, t => node.LocalScale = start + strength * Offset(t, vibrato, elasticity), 1f, duration, Lerp))
            .OnStart(() => start = node.LocalScale).SetEase(Ease.Linear).SetTarget(node);
    }

    /// <summary>Punches the local rotation by Euler angles in degrees (about x, then y, then z).</summary>
    public static Tween TweenPunchRotation(this Node node, Vector3 degrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var start = Quaternion.Identity;
        return Manager(node).Add(new ValueTween<float>(() => 0f, t =>
            {
                var angles = degrees * (Offset(t, vibrato, elasticity) * MathF.PI / 180f);
                node.LocalRotation = start * Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z);
            }, 1f, duration, Lerp))
            .OnStart(() => start = node.LocalRotation).SetEase(Ease.Linear).SetTarget(node);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static TweenManager Manager(Node node) => node.Scene?.Context.Tweens
        ?? throw new InvalidOperationException($"{node} is not in a scene, so nothing would play its punch");
}
