/*
 * Runs the game's systems on a headless host and times one Execute and Cleanup pass over them.
 * Setup starts the host with PlayTree as its entry, lets the level come up, optionally makes a
 * player move, and runs on until the state has settled. The benchmark then calls the tree
 * directly, past the host's own frame work. Stubs for logging, reports, dialogs and background
 * work keep outside effects out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Level;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Services.Consent;

namespace Ostrivel.Benchmarks.Play;

/// <summary>
/// One pass of the game tree (no drawing) on a running level in steady state: the player to move
/// with nothing pressed, and the opponent thinking with its search still out. Neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class PlayFrameBenchmark
{
    private HeadlessHost _host = null!;
    private PlayTree _tree = null!;

    /// <summary>
    /// BenchmarkDotNet runs Setup separately for each value, so the move made for true does not
    /// carry over into the false case.
    /// </summary>
    [Params(false, true)]
    public bool OpponentThinking { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameLog.Sink = new SilentLog();
        _tree = new PlayTree();
        var content = LevelWriter.ForRepository(System.AppContext.BaseDirectory).ContentRoot;
        _host = new HeadlessHost(_tree, new HeadlessOptions { ContentDirectory = content });
        // The level must be up before the move below, which looks up a piece on the board and
        // reads its allowed moves.
        _host.RunFrames(3);
        if (OpponentThinking)
        {
            // A move the opponent must answer; its search is held and never finishes.
            var game = _tree.Contexts.game;
            var rook = game.GetEntityWithBoardPosition(new global::ChessEngine.Vector2Int(2, 3))!;
            // First throws when the piece on (2, 3) has no allowed move to (1, 3), so a changed
            // starting level fails in Setup instead of measuring the wrong state.
            rook.ReplaceMove(rook.allowedMoves.Value.First(m => m.EndPos == new global::ChessEngine.Vector2Int(1, 3)));
        }

        // Lets the work that follows the start or the move run out, so the benchmark sees only
        // repeating frames.
        _host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Pass() => _tree.Pass();

    private sealed class PlayTree : IGameEntry
    {
        /// <summary>
        /// Set in OnStart, so Pass can run only once the host has started this entry.
        /// </summary>
        private Feature _tree = null!;

        /// <summary>
        /// Created with the entry itself, so Setup can reach the same contexts that the systems
        /// work on.
        /// </summary>
        public Contexts Contexts { get; } = new();

        public void Pass()
        {
            _tree.Execute();
            _tree.Cleanup();
        }

        public void OnStart(EngineContext engine)
        {
            GameWorld.Share(Contexts);
            MainScene.Build(engine, Color.Black);
            var content = new ContentFolder(engine.Content);
            var services = new GameServices(new EngineShellPlatform(engine), new DesktopConsentService(new ConsentStore(engine.DataFolder), [], new NoDialog(), null), new NoReports())
            {
                Content = content,
                Engine = engine,
                Levels = new LevelStore(content, new ConsoleLevelLog()),
                Time = TimeProvider.System,
                Work = new HeldWork(),
            };
            // Configuration and savegame go in ahead of the game systems that work on the same
            // contexts, cleanup and destruction after them. Initialize comes last, when the tree
            // is complete.
            _tree = new Feature();
            _tree.Add(GameWorld.LoadConfiguration(Contexts, content));
            _tree.Add(new SavegameSetup(Contexts));
            _tree.Add(new MainCanvasFeature(Contexts, services));
            _tree.Add(new TimerFeature(Contexts, services));
            _tree.Add(new GameSystems(Contexts, services));
            _tree.Add(new GameEventSystems(Contexts));
            _tree.Add(new GameCleanupSystems(Contexts));
            _tree.Add(new AudioEventSystems(Contexts));
            _tree.Add(new AudioCleanupSystems(Contexts));
            _tree.Add(new DestroyFeature(Contexts));
            _tree.Initialize();
        }

        public void OnUpdate() => Pass();

        public void OnPause(bool paused)
        {
        }

        public void OnQuit() => _tree.TearDown();
    }

    /// <summary>
    /// Puts a new savegame into the game context, so the run does not depend on progress stored on
    /// the machine.
    /// </summary>
    private sealed class SavegameSetup(Contexts contexts) : IInitializeSystem
    {
        public void Initialize() => contexts.game.SetGameSavegame(new OstrivelSavegame());
    }

    private sealed class HeldWork : IBackgroundWork
    {
        /// <summary>
        /// The work is dropped without being called, so a search started here never delivers a move
        /// and the opponent stays thinking for the whole measurement.
        /// </summary>
        public void Start(string name, Action work)
        {
        }
    }

    private sealed class SilentLog : ILogSink
    {
        public void Write(GameLogLevel level, string text)
        {
        }
    }

    private sealed class NoReports : ICrashReports
    {
        public void ReportNonFatal(Exception exception)
        {
        }

        public void SetCollectionEnabled(bool enabled)
        {
        }
    }

    private sealed class NoDialog : IConsentDialog
    {
        public void Show(ConsentDialogRequest request)
        {
        }
    }
}
