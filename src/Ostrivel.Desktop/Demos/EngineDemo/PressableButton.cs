/*
 * Animates a clickable widget through the engine's tweens. Start sets two endless back-and-forth
 * glow loops going, and these run apart from the clicks. A press and the click after it both
 * animate the face's scale, so they share _press: whichever handler runs kills the tween held
 * there and stores its own, which keeps two animations from writing the same scale.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Desktop.Demos.EngineDemo;

/// <summary>Squashes and springs back when clicked, counts the taps and pulses a glow while idle.</summary>
internal sealed class PressableButton(RectNode face, RectNode glow, Text label, Text count) : Behaviour, IPointerClickHandler, IPointerDownHandler
{
    private static readonly Color[] Faces = [Color.FromBytes(76, 175, 80), Color.FromBytes(33, 150, 243), Color.FromBytes(233, 30, 99), Color.FromBytes(255, 152, 0)];
    private Tween? _press;
    private int _taps;

    protected override void Start()
    {
        var tweens = Context.Tweens;
        tweens.To(() => glow.LocalScale, s => glow.LocalScale = s, new Vector3(1.12f, 1.35f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(glow);
        var glowImage = glow.GetComponent<Image>()!;
        tweens.To(() => glowImage.Color, c => glowImage.Color = c, DemoEntry.Accent.WithAlpha(0.1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(glowImage);
    }

    public void OnPointerDown(PointerEvent e)
    {
        _press?.Kill();
        _press = Context.Tweens.To(() => face.LocalScale, s => face.LocalScale = s, new Vector3(0.92f, 0.92f, 1f), 0.08f).SetTarget(face);
    }

    public void OnPointerClick(PointerEvent e)
    {
        // Counted before the colour is picked, so the first tap gives Faces[1] and the fourth
        // wraps round to Faces[0], since 4 % 4 is 0.
        _taps++;
        _press?.Kill();
        var image = face.GetComponent<Image>()!;
        var tweens = Context.Tweens;
        var sequence = tweens.Sequence();
        // The colour change joins the swell, but the label waits for the spring back and reads
        // _taps only then: 1 gives "Again!", 2 gives "Tap me".
        sequence.Append(tweens.To(() => face.LocalScale, s => face.LocalScale = s, new Vector3(1.08f, 1.08f, 1f), 0.12f))
            .Join(tweens.To(() => image.Color, c => image.Color = c, Faces[_taps % Faces.Length], 0.2f))
            .Append(tweens.To(() => face.LocalScale, s => face.LocalScale = s, Vector3.One, 0.35f).SetEase(Ease.OutBack))
            .AppendCallback(() => label.Value = _taps % 2 == 0 ? "Tap me" : "Again!");
        sequence.SetTarget(face);
        _press = sequence;
        count.Value = _taps == 1 ? "<color=#FFD54F>1</color> tap" : $"<color=#FFD54F>{_taps}</color> taps";
    }
}
