using Ostrivel.Desktop.Demos.ViewsDemo;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;
using Ostrivel.Game.Services;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Journal;

namespace Ostrivel.Desktop.Demos;

/// <summary>The game services for a demo that builds its own small tree: no consent asked, reports into the data folder's journal.</summary>
internal static class DemoServices
{
    public static GameServices For(EngineContext engine, int seed) =>
        new(new EngineShellPlatform(engine), new SilentConsent(), new JournalCrashReports(new CrashReporter(new EventJournal(engine.DataFolder))))
        {
            Engine = engine,
            Random = new Random(seed),
            Time = TimeProvider.System,
            Levels = LevelImport.Store,
        };
}
