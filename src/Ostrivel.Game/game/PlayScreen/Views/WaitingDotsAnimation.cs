/*
 * Runs an endless staggered pulse over the given images for as long as its node is enabled.
 * OnEnable builds the loop from Images, so they must be set before the node is switched on;
 * OnDisable kills it.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Extensions;

namespace Ostrivel.Game.PlayScreen;

/// <summary>Dots that swell and brighten one after another while the opponent thinks.</summary>
public sealed class WaitingDotsAnimation : Behaviour
{
    private const float LowAlpha = 0.3f;
    private const float StepSeconds = 0.5f;
    /// <summary>
    /// Three dots start at 0, 0.25 and 0.5 seconds. Each pulse lasts 1 second, so one round takes
    /// 1.5.
    /// </summary>
    private const float Stagger = 0.25f;

    private Image[] _image = [];
    private Sequence? _sequence;

    public float StartSize { get; set; } = 0.85f;

    public Image[] Images { get => _image; set => _image = value; }

    public bool IsRunning => _sequence is { IsActive: true };

    protected override void OnEnable()
    {
        _sequence?.Kill();
        var sequence = Context.Tweens.Sequence();
        for (var i = 0; i < _image.Length; i++)
        {
            var dot = _image[i];
            // Resets each dot first, since OnDisable may have stopped it in the middle of a pulse.
            dot.SetAlpha(LowAlpha);
            dot.Node.LocalScale = new Vector3(StartSize);
            var pulse = Context.Tweens.Sequence();
            pulse.Append(dot.TweenAlpha(1f, StepSeconds));
            pulse.Join(dot.Node.TweenScale(1f, StepSeconds));
            pulse.Append(dot.TweenAlpha(LowAlpha, StepSeconds));
            pulse.Join(dot.Node.TweenScale(StartSize, StepSeconds));
            sequence.Insert(i * Stagger, pulse);
        }

        sequence.SetLoops(-1, LoopType.Restart).SetTarget(Node);
        _sequence = sequence;
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
