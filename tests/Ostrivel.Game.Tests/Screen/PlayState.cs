/*
 * Runs the coin and hint systems on plain game state, so rules can be tested without an engine or
 * screen. The constructor fills the contexts, then builds and initialises the tree; StartLevel
 * must follow before moves or hints, because it creates the player, the undo records and the move
 * counter. Play and AskHint change the state and then run one Pass, so their results can be read
 * as soon as they return.
 */
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Game.Coins;
using Ostrivel.Game.Hints;
using Ostrivel.Game.Level;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Savegames;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;

namespace Ostrivel.Game.Tests.Screen;

/// <summary>The coin and hint features over a hand-made level state, run pass by pass without a host.</summary>
public sealed class PlayState
{
    /// <summary>The solution of the made-up level: three player moves on a 5 by 5 board.</summary>
    public static readonly MoveInfo[] Solution = [new(new(0, 0), new(0, 2)), new(new(1, 0), new(1, 3)), new(new(2, 0), new(2, 4))];

    private readonly Feature _tree = new();

    public PlayState(int coins = 300, int moveCount = 3)
    {
        // Savegame, coin config and tracker go into the contexts before the features are built and
        // initialised, so that systems find them from the start.
        Savegame.CoinSavegame.Coins = coins;
        Game.SetGameSavegame(Savegame);
        Game.SetCoinConfig(new CoinConfig());
        Contexts.service.SetTrackingService(Tracker);
        var services = GameServices.ForTests(null);
        _tree.Add(new CoinsFeature(Contexts, services));
        _tree.Add(new HintFeature(Contexts, services));
        _tree.Add(new GameCleanupSystems(Contexts));
        _tree.Initialize();
        MoveCount = moveCount;
    }

    public Contexts Contexts { get; } = new();

    public GameContext Game => Contexts.game;

    public OstrivelSavegame Savegame { get; } = new();

    public Ads.Support.RecordingTracker Tracker { get; } = new();

    /// <summary>
    /// Meant to be at most 3: Take stops at the end of the solution, so a larger count would exceed
    /// the number of hints.
    /// </summary>
    public int MoveCount { get; }

    public GameEntity Player => Game.playerEntity!;

    public void Pass()
    {
        _tree.Execute();
        _tree.Cleanup();
    }

    /// <summary>What a level start leaves for the hint feature: board, solution, counter, empty undo records, player to move.</summary>
    public void StartLevel(int level, GameMode mode = GameMode.Puzzle)
    {
        // Call this once per instance: 25 tiles and both sides are created, and those of an
        // earlier call are not removed.
        for (var x = 0; x < 5; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                Game.CreateEntity().AddTilePosition(new Vector2Int(x, y));
            }
        }

        Game.ReplaceGameMode(mode);
        Game.ReplaceHints([.. Solution.Take(MoveCount)]);
        Game.ReplaceMoveCount(MoveCount, MoveCount);
        Game.ReplaceUndoStack(new Stack<PieceMove>());
        Game.ReplaceUndoQueue(new Queue<PieceMove>());
        var player = Game.CreateEntity();
        player.isPlayer = true;
        player.isShouldMove = true;
        Game.CreateEntity().isEnemy = true;
        // Set after the rest, so that whatever reacts to the new level finds its board, hints and
        // undo records in place.
        Game.ReplaceCurrentLevel(level);
        Pass();
    }

    /// <summary>A player move and the opponent's answer, as the play systems record them; the player is to move again.</summary>
    public void Play(MoveInfo move, Vector2Int answerFrom, Vector2Int answerTo)
    {
        var stack = Game.undoStack.Value;
        // The player's record goes in first, so the answer lies on top and is the first to be
        // undone.
        stack.Push(new PieceMove(move.Start, move.End, true, null, null));
        stack.Push(new PieceMove(answerFrom, answerTo, false, null, null));
        Game.ReplaceUndoStack(stack);
        Game.ReplaceMoveCount(Game.moveCount.Current - 1, Game.moveCount.Max);
        // Switching the flag off and on again signals a new turn; setting it to true while it is
        // true would change nothing.
        Player.isShouldMove = false;
        Player.isShouldMove = true;
        Pass();
    }

    /// <summary>
    /// The index must be 0 to 2. The answers use a different column each time: index 1 moves (4, 3)
    /// to (3, 3).
    /// </summary>
    public void PlaySolution(int index) => Play(Solution[index], new Vector2Int(4, 4 - index), new Vector2Int(3, 4 - index));

    public HashSet<Vector2Int> Marked() =>
        [.. Game.GetGroup(GameMatcher.AllOf(GameMatcher.Hint, GameMatcher.TilePosition)).GetEntities().Select(e => e.tilePosition.Value)];

    /// <summary>
    /// Requests the hint directly, without the button and its purchase step.
    /// </summary>
    public void AskHint()
    {
        Game.isShowHint = true;
        Pass();
    }

    private sealed class CoinConfig : ICoinConfig
    {
        public int PuzzleNormalCoinReward => 10;

        public int PuzzleBossCoinReward => 25;

        public int HintCost => 30;
    }
}
