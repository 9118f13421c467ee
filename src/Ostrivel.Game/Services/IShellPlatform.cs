using Ostrivel.Engine;

namespace Ostrivel.Game.Services;

/// <summary>
/// What the application shell asks of the engine it runs in: the frame's time and key presses, the build and platform
/// tests, the device switches, the preference flush and quitting. The window host and the headless
/// host each provide one.
/// </summary>
public interface IShellPlatform
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; }

    /// <summary>Whether this is a debug build (debug options, sanity checks).</summary>
    public bool IsDebugBuild { get; }

    /// <summary>Whether the program runs as the phone platform that has a tracking-permission prompt.</summary>
    public bool IsIPhonePlayer { get; }

    /// <summary>Whether <paramref name="key"/> went down in this frame.</summary>
    public bool WasKeyPressed(Key key);

    /// <summary>Keeps the screen awake (true) or lets it sleep.</summary>
    public void SetScreenNeverSleeps(bool neverSleeps);

    /// <summary>Whether the game keeps running while in the background.</summary>
    public void SetRunInBackground(bool runInBackground);

    /// <summary>Frames per second the engine aims for.</summary>
    public void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Whether more than one touch is reported.</summary>
    public void SetMultiTouchEnabled(bool enabled);

    /// <summary>Writes the key-value preferences to storage.</summary>
    public void FlushPreferences();

    /// <summary>Asks the engine to end the application after the current frame.</summary>
    public void Quit();
}
