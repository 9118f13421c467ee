using Ostrivel.Engine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Services.Consent;
using Ostrivel.Services.OnlineServices;

namespace Ostrivel.Game.Framework.App;

/// <summary>The platform and the services the host hands to the application shell.</summary>
public sealed class ShellServices
{
    public ShellServices(IShellPlatform platform, IConsentService consent, ICrashReports crashReports, OnlineServicesCore? onlineServices = null)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(consent);
        ArgumentNullException.ThrowIfNull(crashReports);
        Platform = platform;
        Consent = consent;
        CrashReports = crashReports;
        OnlineServices = onlineServices;
        ConsentSettings = new ConsentSettings(consent, platform);
    }

    public IShellPlatform Platform { get; }

    public IConsentService Consent { get; }

    public ICrashReports CrashReports { get; }

    /// <summary>What the settings screen calls to reopen the consent choices.</summary>
    public ConsentSettings ConsentSettings { get; }

    /// <summary>The engine's online-services core, started at creation; none in tests that do not need it.</summary>
    public OnlineServicesCore? OnlineServices { get; }

    /// <summary>The persistent data folder the savegame is kept in; the application tree cannot be built without it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the configuration assets are read from; the content folder next to the binaries when null (the game gives the engine's).</summary>
    public IContentSource? Content { get; init; }

    /// <summary>Sets up the debug options in debug builds; none until the debug options exist.</summary>
    public Action? InitializeDebugOptions { get; init; }

    /// <summary>The engine the game runs on, for the features that create views, play sounds or read input; none in tests without a host.</summary>
    public EngineContext? Engine { get; init; }
}
