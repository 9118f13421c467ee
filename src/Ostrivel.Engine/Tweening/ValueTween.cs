namespace Ostrivel.Engine.Tweening;

/// <summary>Tweens one value from its current state (read when the tween starts) or a given start to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private T _start = default!;
    private bool _hasFrom;

    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    /// <summary>Starts from this value instead of the value current when the tween starts.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasFrom = true;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom)
        {
            _start = _getter();
        }
    }

    protected override void Apply(float eased, float t, int loop) => _setter(_lerp(_start, _end, eased));
}

/// <summary>A call at a point of time: on its own a delayed call, inside a sequence a step of it.</summary>
public sealed class CallbackTween : Tween
{
    private readonly Action _callback;

    public CallbackTween(Action callback) : base(0f) => _callback = callback;

    protected override void Begin() => _callback();

    protected override void Apply(float eased, float t, int loop) { }
}
