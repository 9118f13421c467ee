/*
 * Shows a board, and optionally pieces, without the systems that play the game. Run turns the
 * arguments into BoardDemoOptions and passes unknown ones on to the window. In BoardDemoEntry,
 * OnStart builds the system tree and initialises it before StartLevel creates the entities from
 * what LoadBoard returns. OnUpdate then runs the tree once per frame, and at a fixed frame calls
 * ShowState to put the chosen state on those entities. With frame statistics on, it also collects
 * times that OnQuit sorts and prints.
 */
using Ostrivel.Desktop.Demos;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces.Views;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ChessEngine;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Game;
using Ostrivel.Game.Board;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.CameraFitting;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Level;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>board-demo [--level Puzzle_12 | --board 8x8] [--state marks|lost|win] [--pieces] [--frame-stats] [host options]</c>:
/// the board views without the play systems. The level record is read through the level store and its
/// squares become tile entities, the board, the mode and the move count are set as a level start sets them,
/// and the camera frames the board. <c>--state</c> shows, a moment after the start, highlights with a hint,
/// a hover and a king in check, the player's loss, or the win. <c>--frame-stats</c> runs the frames
/// uncapped and prints the median and 99th-percentile frame time.
/// </summary>
public static class BoardDemoCommand
{
    public static int Run(string[] args)
    {
        var options = new BoardDemoOptions();
        var rest = new List<string>();
        try
        {
            for (var i = 0; i < args.Length; i++)
            {
                // Reads the option's value and moves i onto it, so the loop's own step then goes
                // to the next option. When no value follows, i has not moved yet and the message
                // still names the option.
                string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"Option '{args[i]}' needs a value");
                switch (args[i])
                {
                    case "--level":
                        options.Level = Value();
                        break;
                    case "--board":
                        options.Size = ParseSize(Value());
                        break;
                    case "--state":
                        options.State = Value() switch
                        {
                            "marks" => DemoState.Marks,
                            "lost" => DemoState.Lost,
                            "win" => DemoState.Win,
                            var other => throw new ArgumentException($"Option '--state' takes marks, lost or win, got '{other}'"),
                        };
                        break;
                    case "--frame-stats":
                        options.FrameStats = true;
                        break;
                    case "--pieces":
                        options.Pieces = true;
                        break;
                    default:
                        // Options not known here are kept in their order for the window host.
                        rest.Add(args[i]);
                        break;
                }
            }
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine($"ostrivel board-demo: {exception.Message}");
            return 2;
        }

        return GameCommand.RunWindow([.. rest], new BoardDemoEntry(options), "Ostrivel board demo");
    }

    /// <summary>
    /// Both numbers must be plain digits, since NumberStyles.None refuses signs and spaces. "8x8"
    /// gives (8, 8), while "8", "0x8", "8x33" and "8X8" are all refused; the split looks for a
    /// lower-case x only.
    /// </summary>
    private static Vector2Int ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is > 0 and <= 32 && h is > 0 and <= 32)
        {
            return new Vector2Int(w, h);
        }

        throw new ArgumentException($"Option '--board' takes a size like 8x8 (1 to 32 each way), got '{text}'");
    }
}

/// <summary>
/// None is the default value, so without the state option ShowState changes nothing.
/// </summary>
internal enum DemoState { None, Marks, Lost, Win }

internal sealed class BoardDemoOptions
{
    public string Level { get; set; } = "Puzzle_12";

    /// <summary>
    /// When set, this takes the place of Level, and no level record is read.
    /// </summary>
    public Vector2Int? Size { get; set; }

    public DemoState State { get; set; }

    public bool FrameStats { get; set; }

    /// <summary>A back row of pieces for each side on the first and last rows, as the game's sprite views draw them.</summary>
    public bool Pieces { get; set; }
}

internal sealed class BoardDemoEntry(BoardDemoOptions options) : IGameEntry
{
    private const int StateFrame = 30;
    private const int WarmUpFrames = 30;
    /// <summary>
    /// Milliseconds from the start of one update to the start of the next, in frame order until
    /// OnQuit sorts them.
    /// </summary>
    private readonly List<double> _frameMs = [];
    private readonly Stopwatch _clock = new();
    private Feature _tree = null!;
    private Contexts _contexts = null!;
    private int _frame;

    public void OnStart(EngineContext engine)
    {
        _contexts = GameWorld.Start(new EngineLogSink(engine.Log));
        MainScene.Build(engine, Color.FromBytes(0x2B, 0x30, 0x3A));
        BoardViews.Register(engine.Templates);
        // The fixed seed gives the same random sequence on each run, which keeps runs comparable.
        PieceViews.Register(engine.Templates, engine.Graphics, new Random(8));
        if (options.FrameStats)
        {
            // Uncapped, so the time between frames is the frame's own work and not the wait for the next tick.
            engine.Application.TargetFrameRate = 0;
        }

        _tree = new Feature();
        _tree.Add(GameWorld.LoadConfiguration(_contexts));
        _tree.Add(new CameraFeature(_contexts));
        _tree.Add(new LoadAssetSystem(_contexts, engine));
        _tree.Add(new UnlinkViewSystem(_contexts));
        DemoTree.AddFrameEnd(_tree, _contexts);
        _tree.Initialize();
        StartLevel(LoadBoard());
    }

    public void OnUpdate()
    {
        // _frame has not been raised yet, so the first sample is taken in the 31st update. It
        // spans the 30th frame, including the ShowState call made there.
        if (options.FrameStats && _frame >= WarmUpFrames)
        {
            _frameMs.Add(_clock.Elapsed.TotalMilliseconds);
        }

        // Restarting before the work below makes the next reading cover this update's work and the
        // rest of the frame.
        _clock.Restart();
        if (++_frame == StateFrame)
        {
            ShowState();
        }

        _tree.Execute();
        _tree.Cleanup();
    }

    public void OnPause(bool paused)
    {
    }

    public void OnQuit()
    {
        _tree.TearDown();
        if (options.FrameStats && _frameMs.Count > 0)
        {
            _frameMs.Sort();
            // With an even count this is the upper of the two middle values: for 4 samples, index
            // 2, the third smallest.
            var median = _frameMs[_frameMs.Count / 2];
            // Takes the nearest rank: for 150 samples, 148.5 rounds up to 149, which is index 148
            // in the sorted list.
            var p99 = _frameMs[Math.Min(_frameMs.Count - 1, (int)Math.Ceiling(_frameMs.Count * 0.99) - 1)];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {_frameMs.Count}  median {median:F2} ms  p99 {p99:F2} ms"));
        }
    }

    private (List<Vector2Int> Tiles, int Moves, GameMode Mode, int Index) LoadBoard()
    {
        if (options.Size is { } size)
        {
            var tiles = new List<Vector2Int>();
            for (var x = 0; x < size.X; x++)
            {
                for (var y = 0; y < size.Y; y++)
                {
                    tiles.Add(new Vector2Int(x, y));
                }
            }

            // A board given by size has no record to read from, so it gets a fixed count of 2
            // moves, puzzle mode and index 0.
            return (tiles, 2, GameMode.Puzzle, 0);
        }

        // "Puzzle_12" splits into "Puzzle" and "12", giving puzzle mode and index 12. The prefix
        // is checked first; a missing number or a second underscore is refused below.
        var parts = options.Level.Split('_');
        var mode = parts[0] switch
        {
            "Puzzle" => GameMode.Puzzle,
            "Daily" => GameMode.Daily,
            _ => throw new ArgumentException($"board-demo: level '{options.Level}' is not a Puzzle_<n> or Daily_<n> name"),
        };
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            throw new ArgumentException($"board-demo: level '{options.Level}' is not a Puzzle_<n> or Daily_<n> name");
        }

        var level = LevelImport.Store.LoadLevel(index, mode, 0);
        return (level.Board, level.MoveCount, mode, index);
    }

    /// <summary>The entities a level start leaves for the board: tiles, board, mode, move count, level, background and camera framing.</summary>
    private void StartLevel((List<Vector2Int> Tiles, int Moves, GameMode Mode, int Index) level)
    {
        var game = _contexts.game;
        var background = game.CreateEntity();
        background.isBackground = true;
        background.AddAsset(BackgroundView.TemplateName);
        foreach (var tile in level.Tiles)
        {
            var entity = game.CreateEntity();
            entity.AddTilePosition(tile);
            entity.AddAsset(TileView.TemplateName);
        }

        if (options.Pieces)
        {
            AddBackRows(level.Tiles);
        }

        game.SetGameMode(level.Mode);
        // Both values start out equal, as no move has been spent yet.
        game.SetMoveCount(level.Moves, level.Moves);
        game.SetCurrentLevel(level.Index);
        game.SetBoard(level.Tiles.ToHashSet());

        var bounds = game.CreateEntity();
        bounds.AddCameraBounds(Framing(level.Tiles));
        // Tilts the framing by 25 degrees about the X axis; the angle is converted to radians for
        // the quaternion.
        bounds.AddRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -25f * MathF.PI / 180f));
    }

    private void AddBackRows(List<Vector2Int> tiles)
    {
        PieceType[] row = [PieceType.Rook, PieceType.Knight, PieceType.Bishop, PieceType.Queen, PieceType.King, PieceType.Bishop, PieceType.Knight, PieceType.Rook];
        int minY = tiles.Min(t => t.Y), maxY = tiles.Max(t => t.Y);
        // Only existing tiles get a piece, so gaps in an irregular board's end rows stay empty.
        // The lower row is white and the player's; if the board has a single row, it counts as the
        // lower one.
        foreach (var tile in tiles.Where(t => t.Y == minY || t.Y == maxY).OrderBy(t => t.X).ThenBy(t => t.Y))
        {
            var piece = _contexts.game.CreateEntity();
            piece.AddBoardPosition(tile);
            // The pattern repeats every eight columns: x = 8 wraps to index 0, a rook. Adding the
            // length before the second remainder keeps the index in range for a negative x, so -1
            // gives 7.
            piece.AddPieceType(row[((tile.X % row.Length) + row.Length) % row.Length]);
            piece.isWhite = tile.Y == minY;
            piece.isPlayerPiece = tile.Y == minY;
            piece.AddAsset(PieceViews.TemplateName);
        }
    }

    /// <summary>The board's squares with a margin, lowered a little so the move counter above has room.</summary>
    private static Box Framing(List<Vector2Int> tiles)
    {
        // w and h are distances between the outermost tiles, one less than the number of columns
        // or rows they span.
        int minX = tiles.Min(t => t.X), minY = tiles.Min(t => t.Y), w = tiles.Max(t => t.X) - minX, h = tiles.Max(t => t.Y) - minY;
        // An 8x8 board has w = h = 7, which gives a width of 9 and a height of 10, centred on
        // (3.5, 3.2). The minimums of 6 and 8 keep a tiny board from being framed too closely: a
        // 3x3 board gets exactly those.
        var width = Math.Max(w + 2, 6);
        var height = Math.Max(h + 3, 8);
        return new Box(new Vector3(minX + w * 0.5f, minY + h * 0.5f - 0.3f, 0f), new Vector3(width * 0.5f, height * 0.5f, 0f));
    }

    private void ShowState()
    {
        var game = _contexts.game;
        // Sorting by column and then row makes the marks below fall on the same tiles each time,
        // whatever order the group returns. On a full 8x8 board the first tiles run up column 0.
        var tiles = game.GetGroup(GameMatcher.TilePosition).GetEntities().OrderBy(t => t.tilePosition.Value.X).ThenBy(t => t.tilePosition.Value.Y).ToList();
        switch (options.State)
        {
            case DemoState.Marks:
                TileHighlight[] marks = [TileHighlight.Current, TileHighlight.Move, TileHighlight.Capture, TileHighlight.Last, TileHighlight.Move];
                for (var i = 0; i < marks.Length && i < tiles.Count; i++)
                {
                    tiles[i].AddHighlight(marks[i]);
                }

                // At least seven tiles are needed for the last one to differ from tiles[5]; with
                // six, the hint and the check would share a tile.
                if (tiles.Count > 6)
                {
                    tiles[4].AddHover(false);
                    tiles[5].isHint = true;
                    tiles[^1].isInCheck = true;
                }

                break;
            case DemoState.Lost:
                // Setting the flag comes first because the next line relies on playerEntity being
                // there to carry the loss.
                game.isPlayer = true;
                game.playerEntity!.AddLost(LoseCondition.OutOfMoves);
                break;
            case DemoState.Win:
                game.isLevelComplete = true;
                break;
        }
    }
}
