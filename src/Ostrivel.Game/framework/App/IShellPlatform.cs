using Ostrivel.Engine;

namespace Ostrivel.Game.Framework.App;

/// <summary>
/// What the application shell asks of the engine it runs in: the frame's time and key presses, the build and platform
/// tests, the device switches, the preference flush and quitting. The window host and the headless
/// host each provide one.
/// </summary>
public interface IShellPlatform
{
    /// <summary>Scaled seconds of the current frame.</summary>
    float DeltaTime { get; }

    /// <summary>Real seconds of the current frame.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>Whether this is a debug build (debug options, sanity checks).</summary>
    bool IsDebugBuild { get; }

    /// <summary>Whether the program runs as the phone platform that has a tracking-permission prompt.</summary>
    bool IsIPhonePlayer { get; }

    /// <summary>Whether <paramref name="key"/> went down in this frame.</summary>
    bool WasKeyPressed(Key key);

    /// <summary>Keeps the screen awake (true) or lets it sleep.</summary>
    void SetScreenNeverSleeps(bool neverSleeps);

    /// <summary>Whether the game keeps running while in the background.</summary>
    void SetRunInBackground(bool runInBackground);

    /// <summary>Frames per second the engine aims for.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Whether more than one touch is reported.</summary>
    void SetMultiTouchEnabled(bool enabled);

    /// <summary>Writes the key-value preferences to storage.</summary>
    void FlushPreferences();

    /// <summary>Asks the engine to end the application after the current frame.</summary>
    void Quit();
}
