/*
 * Plays member tweens from one shared time line. The building methods place members through
 * Insert, which claims the tween, records its start and stretches Duration. On playback, Apply
 * turns eased progress into a time in seconds, and Show moves each member to its own local time,
 * in list order going forward and in reverse going back. _items and _lastLocal run in parallel, so
 * an entry added to one needs its partner in the other.
 */
namespace Ostrivel.Engine.Tweening;

/// <summary>
/// Tweens placed on one time line: appended one after another, joined to the last appended one, or inserted at a
/// time. Build a sequence in the frame you create it; the sequence, not the manager, then plays its members.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    /// <summary>
    /// Local time each member was last shown at, unclamped; a negative value means before its
    /// start.
    /// </summary>
    private readonly List<float> _lastLocal = [];
    private float _appendEnd;
    private float _lastAppendStart;
    private float _lastTime;
    private int _lastLoop;

    /// <summary>
    /// Linear, because any other ease would bend the time line and with it the timing of the
    /// members.
    /// </summary>
    internal Sequence() : base(0f) => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        _lastAppendStart = _appendEnd;
        return Insert(_appendEnd, tween);
    }

    /// <summary>Plays alongside the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>
    /// Appending 1 s and then 2 s tweens gives starts 0 and 1 and an end at 3. Joining a 3 s tween
    /// then starts it at 1 and moves the end, and so the next append, to 4.
    /// </summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (atSeconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(atSeconds), atSeconds, "Insert time must be 0 or more");
        }

        if (float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("A tween that loops for ever cannot go into a sequence", nameof(tween));
        }

        if (tween.Parent is not null || tween == this)
        {
            throw new ArgumentException("The tween is already in a sequence", nameof(tween));
        }

        tween.Parent = this;
        _items.Add((atSeconds, tween));
        _lastLocal.Add(-1f);
        _appendEnd = Math.Max(_appendEnd, atSeconds + tween.TotalDuration);
        Duration = Math.Max(Duration, atSeconds + tween.TotalDuration);
        return this;
    }

    /// <summary>
    /// Leaves _lastAppendStart alone, so a Join after an interval still starts with the tween
    /// appended before it.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        if (seconds < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Interval must be 0 or more");
        }

        _appendEnd += seconds;
        Duration = Math.Max(Duration, _appendEnd);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastAppendStart = _appendEnd;
        return Insert(_appendEnd, new CallbackTween(callback));
    }

    public Sequence InsertCallback(float atSeconds, Action callback) => Insert(atSeconds, new CallbackTween(callback));

    protected override void Apply(float eased, float t, int loop)
    {
        var time = eased * Duration;
        if (loop != _lastLoop)
        {
            if (LoopType == LoopType.Restart)
            {
                // Last member first, so where several drive the same value the earliest is rewound
                // last. The -1 marks each as not begun.
                for (var i = _items.Count - 1; i >= 0; i--) { _items[i].Tween.Rewind(); _lastLocal[i] = -1f; }
                _lastTime = 0f;
            }
            _lastLoop = loop;
        }

        var forward = time >= _lastTime;
        if (forward)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                Show(i, time, true);
            }
        }
        else
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                Show(i, time, false);
            }
        }

        _lastTime = time;
    }

    private void Show(int index, float time, bool forward)
    {
        var (start, tween) = _items[index];
        // A member that was stopped without completing is skipped; a completed one can still be
        // moved, as backward play needs.
        if (!tween.IsActive && !tween.IsComplete)
        {
            return;
        }

        var local = time - start;
        var last = _lastLocal[index];
        var total = tween.TotalDuration;
        // Members already past their end (or not yet begun) are left alone, so they do not fight later tweens.
        if (local >= total && last >= total)
        {
            return;
        }

        if (local < 0f && last < 0f)
        {
            return;
        }

        // Stored unclamped, so the checks above can tell that an end was passed. A member with
        // total 2 going from local 1.9 to 2.2 gets one last Goto at 2, then is left alone.
        _lastLocal[index] = local;
        tween.Goto(Math.Min(local, total), forward);
    }

    /// <summary>
    /// Passes the call on to members, since the manager does not play them itself; nested sequences
    /// pass it further down.
    /// </summary>
    internal override void KillTarget(object target)
    {
        base.KillTarget(target);
        foreach (var (_, tween) in _items)
        {
            tween.KillTarget(target);
        }
    }
}
