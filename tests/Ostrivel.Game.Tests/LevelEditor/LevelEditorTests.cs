/*
 * Tests the editor's model and its save operations without a running game. LevelEditorModel takes
 * pointer input in tile coordinates, keeps the pieces and tiles, and asks EditorSearch for a mate
 * after an edit; the answer becomes visible only when Update is called. LevelEditorSaves then
 * writes the edit through LevelWriter, and the tests read it back through a LevelStore on the same
 * temporary folder. ScriptedWork finishes searches by itself unless Hold is set, in which case
 * they wait for ReleaseAll.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelEditor;
using Ostrivel.Game.Tests.Level;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.LevelEditor;

public sealed class LevelEditorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-editor-").FullName;
    private readonly ScriptedWork _work = new();
    private readonly LevelWriter _writer;
    private readonly LevelStore _levels;
    private readonly LevelEditorModel _model;

    public LevelEditorTests()
    {
        _writer = new LevelWriter(_root);
        EditorContent.WriteTwoMatesInTwo(_writer);
        _levels = new LevelStore(new ContentFolder(_root), new RecordingLog());
        _model = new LevelEditorModel(new EditorSearch(_work), ChessSolverConfig.Puzzle);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Built anew on each use around the shared model, store and writer, so what carries over
    /// between two saves is the model's state and the files.
    /// </summary>
    private LevelEditorSaves Saves => new(_model, _levels, _writer, GameMode.Puzzle);

    /// <summary>A cleared 4 × 4 board with a white rook dropped on (1, 1) from its spawner.</summary>
    private EditorPiece PlaceRook(Vector2Int tile)
    {
        // Uses the same gesture as a user: a press on the spawner creates a piece, the drag moves
        // it to the tile's centre and the release drops it. Single then fails if it did not land
        // there.
        var spawner = _model.Spawners.Single(s => s.Type == PieceType.Rook && s.White);
        _model.PointerDown(spawner.Position);
        _model.PointerDrag(new Vector2(tile.X, tile.Y));
        _model.PointerUp();
        return _model.Pieces.Single(p => p.BoardPosition == tile);
    }

    /// <summary>
    /// Returns file contents in path order, so an edited, added or removed file shows as a
    /// difference. Directories are not listed.
    /// </summary>
    private string[] Files() => [.. Directory.GetFiles(_root, "*", SearchOption.AllDirectories).Order().Select(File.ReadAllText)];

    [Theory]
    [InlineData(0.69f, true)]
    [InlineData(0.71f, false)]
    public void A_press_picks_up_a_piece_within_0_7_tiles(float distance, bool picked)
    {
        _model.Clear();
        var rook = PlaceRook(new Vector2Int(1, 1));
        _model.PointerDown(new Vector2(1f + distance, 1f));
        // The rook stands on (1, 1), so presses at x = 1.69 and 1.71 fall on either side of the
        // 0.7 limit.
        Assert.Equal(picked ? rook : null, _model.ActivePiece);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.9f, false)]
    public void A_released_piece_lands_on_a_tile_within_reach_and_is_deleted_off_the_board(float distance, bool kept)
    {
        _model.Clear();
        PlaceRook(new Vector2Int(1, 1));
        _model.PointerDown(new Vector2(1f, 1f));
        // (3, 3) is the corner of the cleared board, so moving up from it brings no other tile
        // nearer. At y = 3.8 the piece still snaps to the corner; at 3.9 it is out of reach and
        // removed.
        _model.PointerDrag(new Vector2(3f, 3f + distance));
        _model.PointerUp();
        Assert.Equal(kept ? [new Vector2Int(3, 3)] : Array.Empty<Vector2Int?>(), _model.Pieces.Select(p => p.BoardPosition));
        Assert.Null(_model.ActivePiece);
    }

    [Fact]
    public void Dropping_onto_another_piece_sends_a_piece_back_and_deletes_a_new_one()
    {
        _model.Clear();
        var first = PlaceRook(new Vector2Int(0, 0));
        var second = PlaceRook(new Vector2Int(2, 2));
        _model.PointerDown(new Vector2(2f, 2f));
        _model.PointerDrag(new Vector2(0f, 0f));
        _model.PointerUp();
        // A piece that came from a square has somewhere to return to when its target is taken.
        Assert.Equal(new Vector2Int(2, 2), second.BoardPosition);

        var spawner = _model.Spawners.Single(s => s.Type == PieceType.Queen && !s.White);
        _model.PointerDown(spawner.Position);
        _model.PointerDrag(new Vector2(0f, 0f));
        _model.PointerUp();
        // The queen came from a spawner and has no earlier square, so it disappears and the two
        // rooks remain in their order.
        Assert.Equal([first, second], _model.Pieces);
    }

    [Fact]
    public void With_an_eight_wide_board_the_spawners_stand_in_two_rows_of_six()
    {
        // Two tiles are enough to make the board eight wide, because the width comes from the
        // outermost columns, 0 and 7. Positions 1 to 6 are centred on its middle, 3.5.
        _model.Load(new LevelData(true, 1) { Board = [new(0, 0), new(7, 0)] });
        Assert.Equal([1f, 2f, 3f, 4f, 5f, 6f], _model.Spawners.Where(s => s.White).Select(s => s.Position.X));
        Assert.All(_model.Spawners, s => Assert.Equal(s.White ? -2.2f : -3.4f, s.Position.Y));
    }

    [Fact]
    public void A_mate_in_two_shows_its_line_and_saves_with_move_count_two()
    {
        _model.Load(_levels.LoadLevel(0, GameMode.Puzzle, 0));
        // Load starts a search, and the text stays at the dots until Update collects the result,
        // even if the work is already done.
        Assert.Equal("...", _model.MoveCountText);
        _model.Update();
        // Depth counts half-moves: player, opponent, player make 3, which is a mate in 2.
        Assert.Equal(3, _model.Result!.Moves[0].Depth);
        Assert.Equal("Mate in 2", _model.MoveCountText);

        // Overwrites level 1 with the edit of level 0, so the level count must stay at two.
        var outcome = Saves.Override(1);

        Assert.True(outcome.Saved, outcome.Message);
        var saved = _levels.LoadLevel(1, GameMode.Puzzle, 0);
        Assert.Equal(2, saved.MoveCount);
        Assert.Equal(2, saved.HintMoves.Count);
        Assert.Equal(2, _levels.GetLevelCount(GameMode.Puzzle));
    }

    /// <summary>
    /// The typed number is one-based, with level index 0 being edited out of two levels. So "1"
    /// names the level itself, "3" is past the end, "0" is below the start, and "two" is not a
    /// number and gets its own message.
    /// </summary>
    [Theory]
    [InlineData("1", "Invalid input")]
    [InlineData("3", "Invalid input")]
    [InlineData("0", "Invalid input")]
    [InlineData("two", "Incorrect input")]
    public void Swap_refuses_a_bad_level_number_and_writes_nothing(string input, string message)
    {
        _model.Load(_levels.LoadLevel(0, GameMode.Puzzle, 0));
        _model.Update();
        var before = Files();
        var outcome = Saves.Swap(0, input);
        Assert.Equal((false, message, 0), (outcome.Saved, outcome.Message, outcome.Level));
        Assert.Equal(before, Files());
    }

    [Fact]
    public void Swap_exchanges_the_two_levels_and_the_editor_goes_on_with_the_other_number()
    {
        var first = _levels.LoadLevel(0, GameMode.Puzzle, 0);
        _model.Load(_levels.LoadLevel(1, GameMode.Puzzle, 0));
        _model.Update();
        // The first argument is the zero-based index being edited and the text is one-based, so
        // this swaps index 1 with index 0. The outcome carries index 0, where the edited level now
        // lives.
        var outcome = Saves.Swap(1, "1");
        Assert.True(outcome.Saved, outcome.Message);
        Assert.Equal(0, outcome.Level);
        Assert.Equal(first.Pieces, _levels.LoadLevel(1, GameMode.Puzzle, 0).Pieces);
        Assert.Equal(_model.ToLevel(2).Pieces, _levels.LoadLevel(0, GameMode.Puzzle, 0).Pieces);
    }

    [Fact]
    public void Clear_leaves_sixteen_tiles_and_no_pieces_and_searches_again()
    {
        _model.Load(_levels.LoadLevel(0, GameMode.Puzzle, 0));
        // Load has already started a search, so the count is taken after it and Clear must add
        // exactly one.
        var started = _work.Started;
        _model.Clear();
        Assert.Equal(16, _model.Tiles().Count());
        Assert.All(_model.Tiles(), t => Assert.True(t.X < 4 && t.Y < 4));
        Assert.Empty(_model.Pieces);
        Assert.Equal(started + 1, _work.Started);
    }

    [Fact]
    public void A_failed_save_leaves_the_level_count_and_the_files_unchanged()
    {
        _model.Load(_levels.LoadLevel(0, GameMode.Puzzle, 0));
        _model.Update();
        // A directory with the name of the next level's file makes the write fail. Files() does
        // not see directories, so the before and after lists stay comparable.
        Directory.CreateDirectory(Path.Combine(_root, "Puzzle", "Puzzle_2.txt"));
        var before = Files();
        var outcome = Saves.SaveNew(0);
        Assert.False(outcome.Saved);
        Assert.StartsWith("Not saved:", outcome.Message);
        Assert.Equal(before, Files());
        Assert.Equal(2, _writer.ReadLevelCount(GameMode.Puzzle));
    }

    [Fact]
    public void Only_a_proven_mate_of_the_current_edit_is_saved()
    {
        var before = Files();
        _model.Clear();
        Assert.Equal("Nothing to save: the board is empty", Saves.SaveNew(0).Message);

        _work.Hold = true;
        _model.Load(_levels.LoadLevel(0, GameMode.Puzzle, 0));
        // With Hold still set, this finishes the search for the loaded level and Update accepts
        // its mate. Changing the side to move then starts another search, so the mate already
        // found no longer matches the edit and must not be saved.
        _work.ReleaseAll();
        _model.Update();
        _model.SetPlayerWhite(!_model.PlayerWhite);
        Assert.Equal("Wait for the search to finish", Saves.Override(0).Message);
        _work.ReleaseAll();
        _model.Update();
        // The search has now ended without a mate, so the refusal comes from the result and no
        // longer from waiting.
        Assert.Equal("No mate found", _model.MoveCountText);
        Assert.StartsWith("Not saved:", Saves.Override(0).Message);
        Assert.Equal(before, Files());
    }

    [Fact]
    public void A_new_request_cancels_the_running_search_and_only_the_latest_result_counts()
    {
        _work.Hold = true;
        _model.Load(_levels.LoadLevel(0, GameMode.Puzzle, 0));
        _model.Clear();
        _model.Load(_levels.LoadLevel(1, GameMode.Puzzle, 0));
        // Three requests have been made but one search has started: the later ones wait for the
        // cancelled search to end.
        Assert.Equal(1, _work.Started);
        _work.ReleaseAll();
        // Ending the cancelled search starts the latest request directly. The one from Clear was
        // replaced before it could start, so the total is two and not three.
        Assert.Equal(2, _work.Started);
        _model.Update();
        // Update must ignore the outcome of the cancelled search and go on waiting for the current
        // one.
        Assert.True(_model.IsSearching);
        _work.ReleaseAll();
        _model.Update();
        Assert.Equal("Mate in 2", _model.MoveCountText);
    }
}
