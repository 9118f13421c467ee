using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Services;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests.Savegames.Systems;

/// <summary>The shell's services on a data folder, with a frame time the test sets and no real devices.</summary>
public static class ShellFakes
{
    /// <summary>
    /// The services on a headless engine whose scene holds the game's canvas and camera, linked to
    /// <paramref name="contexts"/>, which become the shared contexts.
    /// </summary>
    public static GameServices Services(string dataFolder, FakeShellPlatform platform, Contexts contexts)
    {
        var host = new HeadlessHost(null, new HeadlessOptions { DataDirectory = dataFolder });
        GameScene.Build(host.Engine, contexts);
        return GameServices.ForTests(host.Engine, platform, content: ContentFolder.NextToBinaries(), dataFolder: dataFolder);
    }
}

public sealed class FakeShellPlatform : IShellPlatform
{
    public float DeltaTime { get; set; } = 0.5f;

    public float UnscaledDeltaTime => DeltaTime;

    public bool IsDebugBuild { get; init; }

    public bool IsIPhonePlayer => false;

    public bool WasKeyPressed(Key key) => false;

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

    public void FlushPreferences()
    {
    }

    public void Quit()
    {
    }
}

/// <summary>A consent service whose answer is already stored, so start-up never waits for a dialog.</summary>
public sealed class SettledConsent : IConsentService
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError)
    {
        IsInitialized = true;
        onReady(new ConsentReadyStatus(false, []));
    }

    public void ShowFirstLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss) => onDismiss(new ConsentUserResponse([]));

    public void ShowSecondLayer(BannerSettings settings, Action<ConsentUserResponse> onDismiss) => onDismiss(new ConsentUserResponse([]));

    public void RequestTrackingAuthorization(Action<int> onAnswer) => onAnswer(0);
}

public sealed class NoCrashReports : ICrashReports
{
    public void ReportNonFatal(Exception exception)
    {
    }

    public void SetCollectionEnabled(bool enabled)
    {
    }
}
