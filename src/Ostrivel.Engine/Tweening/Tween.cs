namespace Ostrivel.Engine.Tweening;

public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,
}

/// <summary>
/// Something that changes over time: a value tween, a sequence of tweens or a timed call. A tween plays on
/// scaled time unless told otherwise, waits out its delay, then runs its loops and completes. The manager plays
/// it from creation; a tween added to a sequence is played by the sequence instead.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private float _position;
    private bool _started;
    private bool _completeFired;
    private int _lastLoop;

    protected Tween(float duration)
    {
        if (duration < 0f || float.IsNaN(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be 0 or more");
        }

        Duration = duration;
    }

    /// <summary>Length of one loop, in seconds.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Overshoot { get; private set; } = Easing.DefaultOvershoot;

    /// <summary>Number of loops; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>What the tween animates; destroying that node or behaviour kills the tween.</summary>
    public object? Target { get; private set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Delay plus every loop; infinity when it loops for ever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => _position;

    internal Sequence? Parent { get; set; }

    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        Ease = ease;
        Overshoot = overshoot;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Delay must be 0 or more");
        }

        Delay = seconds;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (for ever) or at least 1");
        }

        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Plays on real time when true (pauses and slow motion do not slow it).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action callback) { _onStart += callback; return this; }
    public Tween OnUpdate(Action callback) { _onUpdate += callback; return this; }
    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }
    public Tween OnKill(Action callback) { _onKill += callback; return this; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            var end = Loops < 0 ? Delay + Duration : TotalDuration;
            Goto(end, true);
            if (!_completeFired) { _completeFired = true; _onComplete?.Invoke(); }
            IsComplete = true;
        }
        IsActive = false;
        _onKill?.Invoke();
    }

    /// <summary>Advances a top-level tween by a frame step; returns false once it is done.</summary>
    internal bool Step(float seconds)
    {
        if (!IsActive)
        {
            return false;
        }

        _position += seconds;
        Goto(_position, true);
        if (!IsActive)
        {
            return false;
        }

        if (_position >= TotalDuration)
        {
            IsComplete = true;
            IsActive = false;
            _onKill?.Invoke();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Shows the tween at a point of its own time line (delay included). Before its delay it shows nothing,
    /// except that a tween already started is put back at its start (a sequence rewinding for a new loop).
    /// </summary>
    internal void Goto(float position, bool forward)
    {
        _position = position;
        if (position < Delay)
        {
            if (_started && !forward) { ApplyProgress(0f, 0); _completeFired = false; }
            return;
        }
        if (!_started)
        {
            _started = true;
            _lastLoop = 0;
            Begin();
            _onStart?.Invoke();
        }

        var local = position - Delay;
        var finished = Loops >= 0 && local >= Duration * Loops;
        int loop;
        float t;
        if (Duration <= 0f) { loop = Loops < 0 ? 0 : Loops - 1; t = 1f; finished = Loops >= 0; }
        else if (finished) { loop = Loops - 1; t = 1f; }
        else
        {
            loop = (int)(local / Duration);
            t = (local - loop * Duration) / Duration;
        }
        if (loop > _lastLoop)
        {
            // A frame that crosses into a new loop first finishes the old one, so its end state and calls are not skipped.
            ApplyProgress(LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1 ? 0f : 1f, _lastLoop);
        }
        _lastLoop = loop;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        ApplyProgress(t, loop);
        _onUpdate?.Invoke();

        if (finished && !_completeFired)
        {
            _completeFired = true;
            _onComplete?.Invoke();
        }
        else if (!finished)
        {
            _completeFired = false;
        }
    }

    /// <summary>Puts a started tween back to its unplayed state (used when a sequence restarts a loop).</summary>
    internal void Rewind()
    {
        if (_started)
        {
            ApplyProgress(0f, 0);
        }

        _started = false;
        _completeFired = false;
        _position = 0f;
        _lastLoop = 0;
    }

    private void ApplyProgress(float t, int loop) => Apply(Ease == Ease.Linear ? t : Easing.Evaluate(Ease, t, Overshoot), t, loop);

    /// <summary>Captures the start state; runs once, when the delay is over.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the tween at eased progress <paramref name="eased"/> (raw progress <paramref name="t"/>) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float eased, float t, int loop);

    /// <summary>Kills this tween and any tween inside it aimed at the target.</summary>
    internal virtual void KillTarget(object target)
    {
        if (Target == target)
        {
            Kill();
        }
    }
}
