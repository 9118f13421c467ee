namespace Ostrivel.Engine;

/// <summary>
/// The clock the game reads: scaled and unscaled frame time, totals and the frame counter. The host advances it
/// once per frame. A frame after a long stall counts as at most <see cref="MaxDeltaTime"/>, so timers do not all
/// fire at once.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Longest frame step, in real seconds, that the game ever sees.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>Multiplies the scaled time; 0 stops it. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be 0 or more");
            }

            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (clamped like the scaled time).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        var step = (float)Math.Clamp(realSeconds, 0d, MaxDeltaTime);
        UnscaledDeltaTime = step;
        DeltaTime = step * _timeScale;
        Time += DeltaTime;
        UnscaledTime += step;
        FrameCount++;
    }
}
