using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Board;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelEditor;

/// <summary>
/// Joins the editor to the running game: it opens on the level being played and flags the editor open
/// (the level flow clears the running level, the piece systems stand down, the camera widens over the
/// editor's board and the banner hides), saves through the level tool's writer with fresh thumbnails,
/// keeps the game's level number and count in step, and on exit starts the level the editor was on, so
/// a saved level is played at once.
/// </summary>
public sealed class LevelEditorSession(Contexts contexts, LevelStore levels, LevelWriter writer, EditorSearch search, EditorThumbnails thumbnails)
{
    public LevelEditorModel Model { get; } = new(search, ChessSolverConfig.Puzzle);

    /// <summary>The index of the level being edited.</summary>
    public int Current { get; private set; }

    /// <summary>What the last save control said.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The editor works on the numbered and daily sequences; event levels are edited as puzzles.</summary>
    public GameMode Mode { get; private set; } = GameMode.Puzzle;

    public void Open()
    {
        var game = contexts.game;
        Mode = game.hasGameMode && game.gameMode.Value == GameMode.Daily ? GameMode.Daily : GameMode.Puzzle;
        Current = game.hasCurrentLevel && game.gameMode.Value == Mode ? game.currentLevel.Value : 0;
        Message = "";
        Model.Load(levels.LoadLevel(Current, Mode, 0));
        game.isOpenLevelEditor = true;
    }

    public void Close()
    {
        search.Cancel();
        var game = contexts.game;
        game.isEditGrid = false;
        game.isOpenLevelEditor = false;
        game.ReplaceStartLevel(Current, Mode);
    }

    /// <summary>Grid editing on or off; the game's board follows the tiles when it ends.</summary>
    public bool EditGrid
    {
        get => contexts.game.isEditGrid;
        set => contexts.game.isEditGrid = value;
    }

    /// <summary>The game board's colour for a square, so a level looks the same in the editor as in play.</summary>
    public Color TileColor(Vector2Int square) => TileLook.TileColor(contexts.game.boardConfig.Value.TileColors, square);

    /// <summary>A 4 × 4 board in the corner and no pieces; the game's board follows at once.</summary>
    public void Clear()
    {
        Model.Clear();
        PublishBoard();
    }

    /// <summary>The editor's tiles become the game's board, so the camera frames them (wider while the editor is open).</summary>
    public void PublishBoard() => contexts.game.ReplaceBoard([.. Model.Tiles()]);

    public void Override() => Apply(Saves.Override(Current));

    public void SaveNew() => Apply(Saves.SaveNew(Current));

    public void Swap(string input) => Apply(Saves.Swap(Current, input));

    private LevelEditorSaves Saves => new(Model, levels, writer, Mode);

    private void Apply(EditorSaveOutcome outcome)
    {
        Message = outcome.Message;
        if (!outcome.Saved)
        {
            GameLog.Error(outcome.Message);
            return;
        }
        var game = contexts.game;
        if (game.hasBoardConfig && thumbnails.Redraw(Mode, game.boardConfig.Value.TileColors[0], game.boardConfig.Value.TileColors[1]) is { } problem)
        {
            Message = $"{outcome.Message}; {problem}";
            GameLog.Error(Message);
        }
        GameLog.Debug(outcome.Message);
        Current = outcome.Level;
        game.ReplaceCurrentLevel(Current);
        if (Mode == GameMode.Puzzle)
        {
            game.ReplaceLevelCount(levels.GetLevelCount(Mode));
        }
    }
}
