using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Tests.Views.Support;

/// <summary>
/// The view tests share process-wide state (the shared contexts and the engine log), so they run
/// alone, one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ViewCollection
{
    public const string Name = "Views";
}

/// <summary>Log lines written during a test; a line may come from any thread.</summary>
public sealed class LogLines : ILogSink
{
    private readonly List<(GameLogLevel Level, string Text)> _lines = [];

    public IReadOnlyList<(GameLogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == GameLogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public void Write(GameLogLevel level, string text)
    {
        lock (_lines)
        {
            _lines.Add((level, text));
        }
    }
}

/// <summary>
/// A headless host running a system tree in the application's frame order: the test's own logic
/// (standing where the game barriers stand), the features under test, the event and cleanup
/// features, then the destroy step. Views written between frames are seen by the next pass.
/// </summary>
public sealed class ViewFrames : IDisposable
{
    private readonly ILogSink _previousSink;
    private readonly TreeEntry _entry;

    public ViewFrames(Func<Contexts, EngineContext, IEnumerable<ISystem>> features, HeadlessOptions? options = null)
        : this(features, null, options)
    {
    }

    /// <summary>A host whose scene <paramref name="setup"/> builds before the tree is made and initialised.</summary>
    public ViewFrames(Func<Contexts, EngineContext, IEnumerable<ISystem>> features, Action<EngineContext>? setup, HeadlessOptions? options = null)
    {
        _previousSink = GameLog.Sink;
        Contexts = GameWorld.Start(Log);
        _entry = new TreeEntry(this, features, setup);
        Host = new HeadlessHost(_entry, options ?? new HeadlessOptions { ContentDirectory = Path.Combine(System.AppContext.BaseDirectory, "content") });
    }

    public Contexts Contexts { get; }

    public HeadlessHost Host { get; }

    public EngineContext Engine => Host.Engine;

    public LogLines Log { get; } = new();

    /// <summary>Runs in each pass where the game logic runs, before the features under test.</summary>
    public Action? Logic { get; set; }

    /// <summary>Runs in each pass after the event features and before the destroy step.</summary>
    public Action? LateLogic { get; set; }

    public void RunFrame() => Host.RunFrame();

    public void Dispose()
    {
        Host.Dispose();
        GameLog.Sink = _previousSink;
    }

    private sealed class TreeEntry(ViewFrames owner, Func<Contexts, EngineContext, IEnumerable<ISystem>> features, Action<EngineContext>? setup) : IGameEntry
    {
        private Feature _tree = null!;

        public void OnStart(EngineContext engine)
        {
            var contexts = owner.Contexts;
            setup?.Invoke(engine);
            _tree = new Feature();
            _tree.Add(new CallSystem(() => owner.Logic?.Invoke()));
            foreach (var feature in features(contexts, engine))
            {
                _tree.Add(feature);
            }

            _tree.Add(new GameEventSystems(contexts));
            _tree.Add(new GameCleanupSystems(contexts));
            _tree.Add(new AudioEventSystems(contexts));
            _tree.Add(new AudioCleanupSystems(contexts));
            _tree.Add(new CallSystem(() => owner.LateLogic?.Invoke()));
            _tree.Add(new DestroyFeature(contexts));
            _tree.Initialize();
        }

        public void OnUpdate()
        {
            _tree.Execute();
            _tree.Cleanup();
        }

        public void OnPause(bool paused)
        {
        }

        public void OnQuit() => _tree.TearDown();
    }

    private sealed class CallSystem(Action call) : IExecuteSystem
    {
        public void Execute() => call();
    }
}
