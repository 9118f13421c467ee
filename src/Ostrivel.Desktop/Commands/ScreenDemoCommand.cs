/*
 * Shows the play screen in a window with a made-up level, frozen at a chosen stage.
 * ScreenDemoCommand checks its own options and hands the rest to GameCommand.RunWindow together
 * with a ScreenDemoEntry. The entry builds the services and the system tree in OnStart, then
 * OnUpdate requests a level in frame 3 and applies the stage in frame 6. DemoLevelSystem answers
 * each start request by creating the player, the enemy and the level data, which must exist before
 * ShowStage runs. The tree and the contexts are shared by all these steps.
 */
using Ostrivel.Desktop.Demos;
using System.Numerics;
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Framework.CameraFitting;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Hints;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.RewardParticles;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Consent;
using Ostrivel.Services.Journal;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>screen-demo [--stage start|waiting|win] [--backdrop #RRGGBB] [--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;]</c>:
/// the play screen on the real canvas over a made-up level of three moves, without a board. The
/// stage picks the moment shown: before the first move, the opponent thinking, or the panel after a
/// win; the backdrop is one of the board backgrounds the labels must read on. Its buttons work: a hint spends coins, "Collect" flies the reward to the counter, "Next"
/// starts the made-up next level.
/// </summary>
public static class ScreenDemoCommand
{
    public static int Run(string[] args)
    {
        var stage = "start";
        var backdrop = Color.FromBytes(0x2B, 0x30, 0x3A);
        // Arguments not understood here, such as "--screenshot" and "--frames", are collected in
        // order and left for RunWindow to judge. A "--stage" or "--backdrop" without a value lands
        // here too.
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--stage" && i + 1 < args.Length)
            {
                stage = args[++i];
            }
            else if (args[i] == "--backdrop" && i + 1 < args.Length)
            {
                // The index moves on to the value before parsing, so the error message below
                // prints the bad colour and not the option name.
                if (!Color.TryParseHex(args[++i], out backdrop))
                {
                    Console.Error.WriteLine($"ostrivel screen-demo: backdrop '{args[i]}' is not a colour like #2B303A");
                    return 2;
                }
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        // Checked before the window opens, because ShowStage silently ignores a stage it does not
        // know.
        if (stage is not ("start" or "waiting" or "win"))
        {
            Console.Error.WriteLine($"ostrivel screen-demo: unknown stage '{stage}' (start, waiting or win)");
            return 2;
        }

        return GameCommand.RunWindow([.. rest], new ScreenDemoEntry(stage, backdrop), "Ostrivel play screen demo");
    }
}

/// <summary>
/// Drives the demo as a script counted in frames, with the game's own features doing the drawing
/// and reacting. The tree must be initialised before the first update and is torn down on quit.
/// </summary>
internal sealed class ScreenDemoEntry(string stage, Color backdrop) : IGameEntry
{
    /// <summary>
    /// Length of the made-up level; it should match the number of hints that DemoLevelSystem hands
    /// out.
    /// </summary>
    private const int MoveCount = 3;
    private Feature _tree = null!;
    private Contexts _contexts = null!;
    /// <summary>
    /// Updates seen so far, counted from 1; it times the level request and the stage.
    /// </summary>
    private int _frame;

    public void OnStart(EngineContext engine)
    {
        var contexts = _contexts = GameWorld.Start(new EngineLogSink(engine.Log));

        var journal = new EventJournal(engine.DataFolder);
        var consent = new DesktopConsentService(new ConsentStore(engine.DataFolder), DataProcessingServices.All, new ConsentDialogView(engine), journal);
        var services = new GameServices(new EngineShellPlatform(engine), consent, new JournalCrashReports(new CrashReporter(journal)))
        {
            // The fixed seed gives the same random sequence on each run, which helps when
            // comparing screenshots.
            Engine = engine,
            Random = new Random(7),
            Time = TimeProvider.System,
            Levels = LevelImport.Store,
        };
        GameUiTemplate.Register(engine.Templates, TimeProvider.System);
        MainScene.Build(engine, backdrop);

        contexts.game.SetAdsSavegame(new AdsSavegame());
        contexts.game.SetGameSavegame(new OstrivelSavegame { CoinSavegame = new CoinSavegame { Coins = 300 } });
        _tree = new Feature();
        _tree.Add(GameWorld.LoadConfiguration(contexts));
        _tree.Add(new MainCanvasFeature(contexts, services));
        _tree.Add(new CameraFeature(contexts));
        _tree.Add(new CoinsFeature(contexts, services));
        // Takes its place ahead of the hint feature, so within one Execute a new level's hints and
        // moves are set before that feature runs.
        _tree.Add(new DemoLevelSystem(contexts));
        _tree.Add(new HintFeature(contexts, services));
        _tree.Add(new RewardParticlesFeature(contexts, services));
        _tree.Add(new AudioFeature(contexts, services));
        _tree.Add(new AssetFeature(contexts, services));
        // Added last, so events and cleanup see what the features above did in the same frame.
        DemoTree.AddFrameEnd(_tree, contexts);
        _tree.Initialize();
        // The view is requested by template name, so the templates have to be registered above by
        // this point.
        contexts.game.CreateMainCanvasView(GameUiView.TemplateName);
    }

    public void OnUpdate()
    {
        _frame++;
        if (_frame == 3)
        {
            // The request is placed before Execute, so DemoLevelSystem can handle it within this
            // same update.
            _contexts.game.ReplaceStartLevel(11, Game.GameMode.Puzzle);
        }
        else if (_frame == 6)
        {
            // By now the tree has run with the level for three frames (3, 4 and 5), so the player
            // and enemy entities exist and the screen has had time to show them.
            ShowStage();
        }

        _tree.Execute();
        _tree.Cleanup();
    }

    public void OnPause(bool paused)
    {
    }

    public void OnQuit() => _tree.TearDown();

    /// <summary>
    /// Changes the fresh level into the chosen moment. "start" has no case of its own, since the
    /// level as DemoLevelSystem leaves it is already that moment.
    /// </summary>
    private void ShowStage()
    {
        var game = _contexts.game;
        var player = game.playerEntity!;
        var enemy = game.enemyEntity!;
        switch (stage)
        {
            case "waiting":
                game.undoStack.Value.Push(new PieceMove(new Vector2Int(1, 1), new Vector2Int(1, 4), true, null, null));
                // Push changes the stack in place, which the entity system cannot notice; setting
                // the same stack again through Replace marks the component as changed.
                game.ReplaceUndoStack(game.undoStack.Value);
                // One move has been made, so the count goes from 3 of 3 to 2 of 3, in step with
                // the single entry on the undo stack.
                game.ReplaceMoveCount(MoveCount - 1, MoveCount);
                player.isShouldMove = false;
                enemy.isShouldMove = true;
                break;
            case "win":
                player.isShouldMove = false;
                // The win is expressed as the enemy having lost by checkmate, together with the
                // level-complete flag and the reward to collect.
                enemy.AddLost(Game.Moves.LoseCondition.CheckMate);
                game.isLevelComplete = true;
                game.levelCompleteRewardEntity!.ReplaceCoinReward(game.coinConfig.Value.PuzzleBossCoinReward);
                break;
        }
    }

    /// <summary>Stands in for the level flow: a start request gives a fresh made-up level of three moves, player to move.</summary>
    private sealed class DemoLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

        /// <summary>
        /// An entity is collected when its request appears but handled later, so this skips one
        /// whose request has gone by then.
        /// </summary>
        protected override bool Filter(GameEntity entity) => entity.hasStartLevel;

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            var request = game.startLevel;
            // Cleared first, because "Next" after a win asks for a new level while the old one is
            // still marked complete.
            game.isLevelComplete = false;
            // The old pair goes before a new one is made, so that a single player and a single
            // enemy exist. On the first request there is none, hence the null checks.
            game.playerEntity?.Destroy();
            game.enemyEntity?.Destroy();
            game.ReplaceGameMode(request.GameMode);
            game.ReplaceCurrentLevel(request.LevelIdx);
            // One hint for each of the three moves.
            game.ReplaceHints([new MoveInfo(new(1, 1), new(1, 4)), new MoveInfo(new(2, 0), new(4, 2)), new MoveInfo(new(4, 2), new(6, 4))]);
            // New collections drop the moves of the previous level, so nothing from it can be
            // undone.
            game.ReplaceUndoStack(new Stack<PieceMove>());
            game.ReplaceUndoQueue(new Queue<PieceMove>());
            game.ReplaceMoveCount(MoveCount, MoveCount);
            var player = game.CreateEntity();
            player.isPlayer = true;
            // Only the player gets this flag; the enemy is created without it, so the player is to
            // move.
            player.isShouldMove = true;
            game.CreateEntity().isEnemy = true;
        }
    }
}
