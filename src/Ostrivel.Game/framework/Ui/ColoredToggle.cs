using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>An on/off switch shown by its knob's place and its background's tint; its owner sets the state.</summary>
public sealed class ColoredToggle : Behaviour
{
    private const float Seconds = 0.1f;
    private bool _isActive;
    private Sequence? _tween;

    /// <summary>The knob's track; the knob travels its width.</summary>
    public RectNode Parent { get; set; } = null!;

    /// <summary>The knob.</summary>
    public RectNode Child { get; set; } = null!;

    public Image BackgroundImage { get; set; } = null!;

    /// <summary>[0] when on, [1] when off.</summary>
    public Color[] Colors { get; set; } = [Color.White, Color.Black];

    public bool IsActive => _isActive;

    public void SetState(bool isActive, bool isAnimated)
    {
        _isActive = isActive;
        UpdateVisual(isAnimated);
    }

    public void UpdateVisual(bool animated)
    {
        var color = Colors[_isActive ? 0 : 1];
        _tween?.Kill();
        _tween = null;
        var target = new Vector2(_isActive ? Parent.Width : 0f, 0f);
        if (!animated)
        {
            BackgroundImage.Color = color;
            Child.AnchoredPosition = target;
            return;
        }

        var knob = Child;
        var background = BackgroundImage;
        var tweens = Context.Tweens;
        _tween = tweens.Sequence();
        _tween.Append(tweens.To(() => knob.AnchoredPosition, p => knob.AnchoredPosition = p, target, Seconds))
            .Join(tweens.To(() => background.Color, c => background.Color = c, color, Seconds));
        _tween.SetTarget(this);
    }
}
