using Microsoft.Extensions.Time.Testing;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Services.Consent;

namespace Ostrivel.Game.Tests;

public static class GameServicesForTests
{
    extension(GameServices)
    {
        /// <summary>
        /// Services for a test: a fake clock standing still, a level store of its own on the shipped levels
        /// next to the test binaries, settled consent, no crash reports and a fake platform, each of which
        /// the test may give instead. A store of its own per call, so tests running side by side share no
        /// cache and none sees another's replaced store.
        /// </summary>
        public static GameServices ForTests(
            EngineContext? engine = null,
            IShellPlatform? platform = null,
            IConsentService? consent = null,
            TimeProvider? time = null,
            LevelStore? levels = null,
            IContentSource? content = null,
            string? dataFolder = null,
            Func<IAdService>? ads = null,
            IHaptics? haptics = null,
            Random? random = null,
            bool editorConsent = false) =>
            new(platform ?? new FakeShellPlatform(), consent ?? new SettledConsent(), new NoCrashReports())
            {
                Time = time ?? new FakeTimeProvider(),
                Levels = levels ?? TestLevelStore.Shipped(),
                Engine = engine,
                Content = content,
                DataFolder = dataFolder,
                Ads = ads,
                Haptics = haptics,
                Random = random ?? new Random(0),
                EditorConsent = editorConsent,
            };
    }
}

/// <summary>The shipped levels as the tests read them.</summary>
public static class TestLevelStore
{
    /// <summary>A fresh store on the shipped levels next to the test binaries.</summary>
    public static LevelStore Shipped() => new(ContentFolder.NextToBinaries(), new ConsoleLevelLog());
}
