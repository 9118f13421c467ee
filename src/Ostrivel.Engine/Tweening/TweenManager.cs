using System.Numerics;

namespace Ostrivel.Engine.Tweening;

/// <summary>Creates and plays tweens; the frame loop steps it once per frame, after the game's own update.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = [];
    private readonly FrameTime _time;
    private readonly Action<Exception> _onError;

    internal TweenManager(FrameTime time, Action<Exception> onError)
    {
        _time = time;
        _onError = onError;
    }

    /// <summary>Tweens playing on their own (members of sequences are counted with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    public Sequence Sequence() => Add(new Sequence());

    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        Add(new ValueTween<T>(getter, setter, end, duration, lerp));

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, Lerp);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, Vector2.Lerp);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, Vector3.Lerp);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, Color.Lerp);

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="setter"/> at every step.</summary>
    public ValueTween<float> Float(float from, float to, float duration, Action<float> setter)
    {
        var tween = To(() => from, setter, to, duration);
        tween.From(from);
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds; with 0 it runs at the next tween step.</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Add(new CallbackTween(callback)).SetDelay(delay).SetUpdate(ignoreTimeScale);

    /// <summary>Kills every tween aimed at <paramref name="target"/>, inside sequences too.</summary>
    public void KillTarget(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                tween.KillTarget(target);
            }
        }
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].Parent is null)
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    /// <summary>Advances every playing tween by this frame's scaled (or real) time.</summary>
    internal void Update()
    {
        // Tweens made by callbacks during this step start at the next one.
        var count = _tweens.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is not null || !tween.IsActive) { removed = true; continue; }
            try
            {
                if (!tween.Step(tween.IgnoreTimeScale ? _time.UnscaledDeltaTime : _time.DeltaTime))
                {
                    removed = true;
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                removed = true;
                _onError(exception);
            }
        }
        if (removed)
        {
            _tweens.RemoveAll(static t => t.Parent is not null || !t.IsActive);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
