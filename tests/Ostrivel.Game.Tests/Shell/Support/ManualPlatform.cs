/*
 * Lets a test play the device: frame times, device flags and pressed keys are plain values it
 * sets, preference flushes are counted, and the screen, frame rate, touch and quit requests do
 * nothing.
 */
using Ostrivel.Engine;
using Ostrivel.Game.Services;

namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>A platform whose frame time the test sets.</summary>
public sealed class ManualPlatform : IShellPlatform
{
    public float DeltaTime { get; set; }

    public float UnscaledDeltaTime { get; set; }

    public bool IsDebugBuild { get; set; } = true;

    public bool IsIPhonePlayer { get; set; }

    public int Flushes { get; private set; }

    /// <summary>The keys that went down in the current frame.</summary>
    public HashSet<Key> PressedKeys { get; } = [];

    /// <summary>
    /// Nothing here empties the set between frames, so a key reads as pressed in every pass until
    /// the test removes it.
    /// </summary>
    public bool WasKeyPressed(Key key) => PressedKeys.Contains(key);

    public void SetScreenNeverSleeps(bool neverSleeps)
    {
    }

    public void SetRunInBackground(bool runInBackground)
    {
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
    }

    public void SetMultiTouchEnabled(bool enabled)
    {
    }

    public void FlushPreferences() => Flushes++;

    public void Quit()
    {
    }
}
