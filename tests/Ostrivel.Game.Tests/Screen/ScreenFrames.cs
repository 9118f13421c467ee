/*
 * Builds the play screen and the features around it on a ViewFrames host, so tests can click real
 * nodes and read real labels. The constructor registers configs and savegames, creates the
 * features, then requests the screen and runs a frame before it looks up the view. Tests call
 * StartLevel next, then alternate between changing Game, tapping and running frames. Tap and Text
 * work on nodes of the running canvas.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Hints;
using Ostrivel.Game.Moves;
using Ostrivel.Game.PlayScreen;
using Ostrivel.Game.RewardParticles;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.ScreenLook;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Screen;

/// <summary>The play screen on the headless host's main canvas, with the coin, hint and particle features and a made-up level.</summary>
public sealed class ScreenFrames : IDisposable
{
    public ScreenFrames(int coins = 300)
    {
        Frames = new ViewFrames((contexts, engine) =>
        {
            // The clock stands still, so whatever depends on the date behaves the same on each
            // run.
            var services = GameServices.ForTests(engine, time: new FixedTime());
            contexts.game.SetMainCanvasConfig(new CanvasConfig());
            contexts.game.SetAdsSavegame(new AdsSavegame());
            contexts.game.SetGameSavegame(new OstrivelSavegame { CoinSavegame = new CoinSavegame { Coins = coins } });
            contexts.game.SetCoinConfig(new CoinConfig());
            return
            [
                new MainCanvasFeature(contexts, services),
                new PlayScreenFeature(contexts, services),
                new CoinsFeature(contexts, services),
                new HintFeature(contexts, services),
                new RewardParticlesFeature(contexts, services),
                new AssetFeature(contexts, services),
            ];
        }, engine => MainScene.Build(engine, Color.Black));
        Game.CreateMainCanvasView(GameUiView.TemplateName);
        // The view is only requested above; this frame has to run before the lookup below, where
        // First throws if no such entity exists.
        Frames.RunFrame();
        View = (GameUiView)Game.GetGroup(GameMatcher.Asset).GetEntities().First(e => e.asset.Value == GameUiView.TemplateName).tovarnView.Value;
    }

    public ViewFrames Frames { get; }

    public GameContext Game => Frames.Contexts.game;

    public GameUiView View { get; }

    public void Dispose() => Frames.Dispose();

    /// <summary>A level of three moves with the player to move, as the level flow leaves it.</summary>
    public void StartLevel(int level, GameMode mode = GameMode.Puzzle)
    {
        // The win state of an earlier level is cleared first, since one screen can start several
        // levels.
        Game.isLevelComplete = false;
        Game.ReplaceGameMode(mode);
        Game.ReplaceHints([.. PlayState.Solution]);
        // Both numbers match the three moves of PlayState.Solution and have to change along with
        // it.
        Game.ReplaceMoveCount(3, 3);
        Game.ReplaceUndoStack(new Stack<PieceMove>());
        Game.ReplaceUndoQueue(new Queue<PieceMove>());
        // Removes the sides of an earlier level so that only one player and one enemy exist; on
        // the first call both are null and nothing happens.
        Game.playerEntity?.Destroy();
        Game.enemyEntity?.Destroy();
        var player = Game.CreateEntity();
        player.isPlayer = true;
        player.isShouldMove = true;
        Game.CreateEntity().isEnemy = true;
        Game.ReplaceCurrentLevel(level);
        // Half a second of frames lets the screen take over the new level before a test looks at
        // it.
        Frames.Host.RunFor(0.5);
    }

    /// <summary>A tap on the middle of a node.</summary>
    public void Tap(Node node)
    {
        var rect = (RectNode)node;
        var canvas = CanvasMath.RootCanvas(rect)!;
        // The middle is taken in the node's own space, measured from its top left, and then turned
        // into screen pixels: a node of 200 by 100 gives (100, 50) before the transform.
        var centre = Vector2.Transform(new Vector2(rect.Width / 2f, rect.Height / 2f), CanvasMath.TopLeftToScreen(rect, canvas.ScreenSize.Y));
        // The click goes through the host like a real touch, so an image lying above the node can
        // catch it; the frame after it lets the screen respond.
        Frames.Host.Click(centre);
        Frames.RunFrame();
    }

    /// <summary>
    /// Takes the first label on the node or below it, so the path may name a button as well as the
    /// label itself.
    /// </summary>
    public string Text(string path) =>
        Frames.Contexts.game.safeAreaParent.Value.Find(GameUiView.TemplateName + "/" + path)!.GetComponentInChildren<StyledLabel>()!.Value;

    private sealed class CanvasConfig : IMainCanvasConfig
    {
        public Vector2 ReferenceResolution => new(1080f, 1920f);
    }

    private sealed class CoinConfig : ICoinConfig
    {
        public int PuzzleNormalCoinReward => 10;

        public int PuzzleBossCoinReward => 25;

        public int HintCost => 30;
    }

    /// <summary>
    /// The local time zone is fixed as well, so the calendar day does not depend on the machine.
    /// </summary>
    private sealed class FixedTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
