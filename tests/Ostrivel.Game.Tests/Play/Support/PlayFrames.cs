using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using System.Numerics;
using ChessEngine;
using Microsoft.Extensions.Time.Testing;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Framework.Timer;
using Ostrivel.Game.Level;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Tests.Shell.Support;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Play.Support;

/// <summary>
/// The real game tree on the headless host, with what the application tree gives it around (the
/// configuration, a savegame, the main canvas, timers, views, events, clean-up and destruction), a
/// fake clock that moves with the frames, scripted background work and pointer presses on board points.
/// </summary>
public sealed class PlayFrames : IDisposable
{
    public const double FrameSeconds = 0.05;

    private readonly ILogSink _previousSink;
    private readonly ILoggerImplementation? _previousLogger;

    /// <param name="levelWriter">With a writer the tree has the level editor, saving there.</param>
    public PlayFrames(OstrivelSavegame? savegame = null, LevelStore? levels = null, IBackgroundWork? work = null, LevelWriter? levelWriter = null)
    {
        _previousSink = GameLog.Sink;
        Contexts = GameWorld.Start(Log);
        _previousLogger = Logger.Install(Reports);
        Savegame = savegame ?? new OstrivelSavegame();
        Work = work ?? new ScriptedWork();
        Host = new HeadlessHost(new Entry(this, levels, levelWriter), new HeadlessOptions
        {
            ContentDirectory = Path.Combine(System.AppContext.BaseDirectory, "content"),
            FrameSeconds = FrameSeconds,
        });
    }

    public Contexts Contexts { get; }

    public GameContext Game => Contexts.game;

    public HeadlessHost Host { get; }

    public FakeTimeProvider Time { get; } = new();

    public IBackgroundWork Work { get; }

    public OstrivelSavegame Savegame { get; }

    public LogLines Log { get; } = new();

    public RecordingLogger Reports { get; } = new();

    /// <summary>The whole tree; a benchmark or test may run its passes directly.</summary>
    public Feature Tree { get; private set; } = null!;

    public GameEntity Player => Game.playerEntity!;

    public GameEntity Enemy => Game.enemyEntity!;

    public void RunFrame() => Host.RunFrame();

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    public int RunUntil(Func<bool> done, int limit = 200)
    {
        for (var frames = 0; frames < limit; frames++)
        {
            if (done())
            {
                return frames;
            }

            RunFrame();
        }

        throw new InvalidOperationException($"Condition not reached within {limit} frames");
    }

    /// <summary>The screen pixel where board point (x, y) appears through the main camera.</summary>
    public Vector2 ScreenOf(Vector2 board)
    {
        var screen = Game.mainCamera.Value.WorldToScreenPoint(new Vector3(board, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector2 board) => Host.PointerDown(ScreenOf(board));

    /// <summary>Moves the held pointer; the input view publishes it after the next pass, so the systems see it one frame later.</summary>
    public void DragTo(Vector2 board) => Host.PointerMove(ScreenOf(board));

    public void Release(Vector2 board) => Host.PointerUp(ScreenOf(board));

    /// <summary>A tap on a tile: press and release, each seen by its own pass.</summary>
    public void Tap(int x, int y)
    {
        Press(new Vector2(x, y));
        RunFrame();
        Release(new Vector2(x, y));
        RunFrame();
    }

    /// <summary>The player's move by two taps, then frames until the opponent has answered or the game ended.</summary>
    public void PlayerMoves(Vector2Int from, Vector2Int to)
    {
        Tap(from.X, from.Y);
        Tap(to.X, to.Y);
    }

    public GameEntity? PieceAt(int x, int y) => Game.GetEntityWithBoardPosition(new Vector2Int(x, y)) is { isDestroyed: false } piece ? piece : null;

    /// <summary>Runs until the player may move again or somebody has lost.</summary>
    public void SettleTurn(int limit = 200) =>
        RunUntil(() => Player.hasLost || Enemy.hasLost || (Player.isShouldMove && !Player.isMoving && !Enemy.isMoving), limit);

    public void Dispose()
    {
        Host.Dispose();
        GameLog.Sink = _previousSink;
        if (_previousLogger is not null)
        {
            Logger.Install(_previousLogger);
        }
    }

    private sealed class Entry(PlayFrames owner, LevelStore? levels, LevelWriter? levelWriter) : IGameEntry
    {
        public void OnStart(EngineContext engine)
        {
            var contexts = owner.Contexts;
            MainScene.Build(engine, Color.Black);
            var content = new ContentFolder(engine.Content);
            var services = new GameServices(new EngineShellPlatform(engine), ScriptedConsentService.Answering(), new NoCrashReports())
            {
                Content = content,
                Engine = engine,
                Time = owner.Time,
                Levels = levels ?? new LevelStore(content, new ConsoleLevelLog()),
                Work = owner.Work,
                Random = new Random(1),
                LevelEditor = levelWriter is not null,
                LevelWriter = levelWriter,
            };
            var tree = owner.Tree = new Feature();
            tree.Add(GameWorld.LoadConfiguration(contexts, content));
            tree.Add(new SavegameSetup(contexts, owner.Savegame));
            tree.Add(new MainCanvasFeature(contexts, services));
            tree.Add(new TimerFeature(contexts, services));
            tree.Add(new GameSystems(contexts, services));
            tree.Add(new AssetFeature(contexts, services));
            tree.Add(new GameEventSystems(contexts));
            tree.Add(new GameCleanupSystems(contexts));
            tree.Add(new AudioEventSystems(contexts));
            tree.Add(new AudioCleanupSystems(contexts));
            tree.Add(new DestroyFeature(contexts));
            tree.Initialize();
        }

        public void OnUpdate()
        {
            owner.Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
            owner.Tree.Execute();
            owner.Tree.Cleanup();
        }

        public void OnPause(bool paused)
        {
        }

        public void OnQuit() => owner.Tree.TearDown();
    }

    private sealed class SavegameSetup(Contexts contexts, OstrivelSavegame savegame) : IInitializeSystem
    {
        public void Initialize()
        {
            contexts.game.SetGameSavegame(savegame);
            contexts.game.SetAdsSavegame(new AdsSavegame());
        }
    }

}

/// <summary>What the game reported through the logger; a report may come from any thread.</summary>
public sealed class RecordingLogger : ILoggerImplementation
{
    public List<Exception> Exceptions { get; } = [];

    public List<string> Errors { get; } = [];

    public void LogError(string text)
    {
        lock (Errors)
        {
            Errors.Add(text);
        }
    }

    public void LogException(Exception e)
    {
        lock (Exceptions)
        {
            Exceptions.Add(e);
        }
    }
}
