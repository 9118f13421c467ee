/*
 * Runs an endless tween loop on its node while the behaviour is enabled. OnEnable builds the loop
 * and OnDisable kills it, with the sequence field holding the current one so that a second never
 * runs beside it.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;

namespace Ostrivel.Game.DailyReward;

/// <summary>Every few seconds shakes its object a little, to draw the eye to a waiting reward.</summary>
public sealed class Wiggle : Behaviour
{
    private const float Pause = 6f;
    private const float Step = 0.2f;
    private const float Angle = 10f * MathF.PI / 180f;

    private Sequence? _sequence;

    protected override void OnEnable()
    {
        _sequence?.Kill();
        // A loop killed in mid-shake can leave the node tilted or enlarged, so each start goes
        // back to the rest pose.
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
        var sequence = Context.Tweens.Sequence();
        // One round lasts 6.8 seconds: the pause of 6, then four appended steps of 0.2; the joined
        // scale tweens run alongside their step and add no time.
        sequence.AppendInterval(Pause);
        sequence.Append(Node.TweenLocalRotation(Tilt(-Angle), Step));
        sequence.Join(Node.TweenScale(1.1f, Step));
        sequence.Append(Node.TweenLocalRotation(Tilt(Angle), Step));
        sequence.Append(Node.TweenLocalRotation(Tilt(-Angle), Step));
        sequence.Append(Node.TweenLocalRotation(Quaternion.Identity, Step));
        sequence.Join(Node.TweenScale(1f, Step));
        sequence.SetLoops(-1);
        sequence.SetTarget(Node);
        _sequence = sequence;
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnDestroy() => OnDisable();

    private static Quaternion Tilt(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
