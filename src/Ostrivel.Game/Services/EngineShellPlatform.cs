using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Services;

/// <summary>The shell's platform on the engine layer; the same on the window and the headless host.</summary>
public sealed class EngineShellPlatform(EngineContext engine) : IShellPlatform
{
    public float DeltaTime => engine.Time.DeltaTime;

    public float UnscaledDeltaTime => engine.Time.UnscaledDeltaTime;

    public bool IsDebugBuild => Application.IsDebugBuild;

    public bool IsIPhonePlayer => false;

    /// <summary>Whether the game asked to keep running in the background (the desktop host pauses on focus loss regardless).</summary>
    public bool RunInBackground { get; private set; }

    public bool WasKeyPressed(Key key) => engine.Input.WasKeyPressed(key);

    public void SetScreenNeverSleeps(bool neverSleeps) => engine.Application.NeverSleep = neverSleeps;

    public void SetRunInBackground(bool runInBackground) => RunInBackground = runInBackground;

    public void SetTargetFrameRate(int framesPerSecond) => engine.Application.TargetFrameRate = framesPerSecond;

    public void SetMultiTouchEnabled(bool enabled) => engine.Input.MultiTouchEnabled = enabled;

    public void FlushPreferences()
    {
        try
        {
            engine.Preferences.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory and are written at the next flush.
            GameLog.Error($"Preferences file '{engine.Preferences.FilePath}' cannot be written: {e.Message}");
        }
    }

    public void Quit() => engine.Application.Quit();
}
