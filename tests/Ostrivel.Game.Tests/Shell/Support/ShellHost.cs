using Ostrivel.Engine;
using Ostrivel.Game.Framework.Ads;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Services;
using Ostrivel.Services.Connection;
using Ostrivel.Services.Consent;
using Ostrivel.Services.Journal;

namespace Ostrivel.Game.Tests.Shell.Support;

/// <summary>
/// The real game entry on the headless host, with its own contexts, a scripted consent dialog and a
/// data folder that survives the host, so a second run can start where the first one stopped. Ads stay
/// silent (never ready, never answering) and the network absent unless a test gives its own.
/// </summary>
public sealed class ShellHost : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _log = [];
    private readonly bool _ownsFolder;
    private readonly ILogSink _previousSink = GameLog.Sink;

    public ShellHost(string? dataFolder = null, Func<EngineContext, IConsentService>? consent = null, IContentSource? content = null, bool inWindowDialog = false, Func<IAdService>? ads = null, bool useDesktopAds = false, bool readOnlyDataFolder = false)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("ostrivel-shell-").FullName;
        Contexts = new Contexts();
        Entry = new GameEntry(new GameEntryOptions { Dialog = engine => inWindowDialog ? new ConsentDialogView(engine, ScreenParts.CloseButton) : Dialog, Consent = consent, Content = content, Contexts = Contexts, Ads = useDesktopAds ? null : ads ?? (() => new SilentAdService()), Connection = new NoNetworkProbe() });
        Host = new HeadlessHost(new LogCapturingEntry(Entry, Capture), new HeadlessOptions { DataDirectory = DataFolder, FrameSeconds = 0.1, DataFolderReadOnly = readOnlyDataFolder });
    }

    public string DataFolder { get; }

    public Contexts Contexts { get; }

    public GameEntry Entry { get; }

    public HeadlessHost Host { get; }

    public ScriptedConsentDialog Dialog { get; } = new();

    public SceneRoot Root => Entry.Root!;

    public EventJournal Journal => Entry.Journal!;

    public IReadOnlyList<string> Lines(LogLevel level)
    {
        lock (_log)
        {
            return [.. _log.Where(l => l.Level == level).Select(l => l.Text)];
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/> frames; returns the frames run.</summary>
    public int RunUntil(Func<bool> done, int limit = 200)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (done())
            {
                return frames;
            }

            Host.RunFrame();
        }

        throw new InvalidOperationException($"Condition not reached within {limit} frames; the shell is {Root.State}");
    }

    /// <summary>Answers the first-run dialog and runs until the game tree is in the game barrier.</summary>
    public void StartToGameTree(bool granted = true)
    {
        if (Dialog.Open is not null)
        {
            Dialog.AnswerAll(granted);
        }

        RunUntil(() => Contexts.app.isAppSystemsInitialized);
    }

    private void Capture(LogLevel level, string text)
    {
        lock (_log)
        {
            _log.Add((level, text));
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        GameLog.Sink = _previousSink;
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

/// <summary>Listens to the engine log before the game starts, so start-up lines are kept too.</summary>
internal sealed class LogCapturingEntry(IGameEntry inner, Action<LogLevel, string> capture) : IGameEntry
{
    public void OnStart(EngineContext engine)
    {
        engine.Log.Message += capture;
        inner.OnStart(engine);
    }

    public void OnUpdate() => inner.OnUpdate();

    public void OnPause(bool paused) => inner.OnPause(paused);

    public void OnQuit() => inner.OnQuit();
}
