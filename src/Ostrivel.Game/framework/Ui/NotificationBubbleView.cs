using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>A marker that wiggles every few seconds while it is shown, to draw the eye to what it sits on.</summary>
public sealed class NotificationBubbleView : Behaviour
{
    private Sequence? _sequence;

    public void SetActive(bool isCollectable) => Node.SetActive(isCollectable);

    /// <summary>A turn about the screen axis by <paramref name="degrees"/>.</summary>
    public static Quaternion ScreenTurn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    protected override void OnEnable()
    {
        _sequence?.Kill();
        Node.LocalRotation = Quaternion.Identity;
        var sequence = Context.Tweens.Sequence();
        foreach (var (degrees, seconds) in new[] { (-10f, 0.25f), (10f, 0.25f), (-10f, 0.25f), (10f, 0.25f), (0f, 0.125f) })
        {
            sequence.Append(Node.TweenLocalRotation(ScreenTurn(degrees), seconds));
        }

        sequence.AppendInterval(3f);
        sequence.SetLoops(-1, LoopType.Restart).SetTarget(Node);
        _sequence = sequence;
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
