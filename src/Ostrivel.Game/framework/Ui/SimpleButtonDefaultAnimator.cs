using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Tweening;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>The press animation's sizes and timing.</summary>
public sealed record SimpleButtonDefaultAnimationConfig(float DefaultSize, float SmallSize, float DurationGetSmall, float DurationGetBig)
{
    /// <summary>The game's press: a quick dip to 90 % and a slightly slower return.</summary>
    public static readonly SimpleButtonDefaultAnimationConfig Default = new(1f, 0.9f, 0.06f, 0.12f);
}

/// <summary>Shrinks its object a little and brings it back on every click of the button beside it.</summary>
public sealed class SimpleButtonDefaultAnimator : Behaviour
{
    private Sequence? _sequence;
    private Action? _onPress;

    /// <summary>The button to follow; the one on the same object when left empty.</summary>
    public SimpleButton? Button { get; set; }

    public SimpleButtonDefaultAnimationConfig Config { get; set; } = SimpleButtonDefaultAnimationConfig.Default;

    protected override void Start()
    {
        Button ??= Node.GetComponent<SimpleButton>()
            ?? throw new InvalidOperationException($"The press animation on {Node} has no button to follow");
        _onPress = Press;
        Button.AddClickListener(_onPress);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        _sequence = null;
        if (Button is not null && _onPress is not null)
        {
            Button.RemoveClickListener(_onPress);
        }
    }

    private void Press()
    {
        _sequence?.Kill();
        var node = Node;
        var tweens = Context.Tweens;
        var small = tweens.To(() => node.LocalScale, s => node.LocalScale = s, new Vector3(Config.SmallSize), Config.DurationGetSmall);
        var big = tweens.To(() => node.LocalScale, s => node.LocalScale = s, new Vector3(Config.DefaultSize), Config.DurationGetBig);
        _sequence = tweens.Sequence();
        _sequence.Append(small).Append(big);
        _sequence.SetTarget(this);
    }
}
