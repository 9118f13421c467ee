/*
 * Runs the whole game on a temporary content folder and drives the level editor through its
 * on-screen buttons. The constructor writes two mates in two, starts the game on them and waits
 * until a level is in play with the banner showing, so each test begins from that state. Tests
 * press controls, let frames pass, then compare game entities, camera bounds and UI nodes with
 * values taken before the editor opened. ScriptedWork stands between the game and its background
 * searches, which lets a test decide when a search ends.
 */
using Ostrivel.Ecs;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Game.Board;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.GameCamera;
using Ostrivel.Game.Level;
using Ostrivel.Game.LevelSelector;
using Ostrivel.Game.Tests.Level;
using Ostrivel.Game.Tests.Play.Support;

namespace Ostrivel.Game.Tests.LevelEditor;

/// <summary>The editor inside the running game: what opening and closing it does to play, and what a save leaves in the content.</summary>
[Collection(PlayCollection.Name)]
public sealed class LevelEditorInGameTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ostrivel-editor-game-").FullName;
    private readonly ScriptedWork _work = new();
    private readonly LevelWriter _writer;
    private readonly PlayFrames _play;
    private readonly MoveInfo _firstMove;

    /// <summary>
    /// The levels must be on disk before the game starts, because it loads its first level and the
    /// event packs from this folder. The same writer is handed to the game, so editor saves land
    /// there too.
    /// </summary>
    public LevelEditorInGameTests()
    {
        _writer = new LevelWriter(_root);
        var mateInTwo = EditorContent.WriteTwoMatesInTwo(_writer);
        _firstMove = mateInTwo[0].HintMoves[0];
        _play = new PlayFrames(levels: new LevelStore(new ContentFolder(_root), new RecordingLog()), work: _work, levelWriter: _writer);
        // The banner appears only once ads are reported ready. Setting this here lets the tests
        // tell a banner hidden by the editor from one that never came up.
        _play.Game.isBannerAdsReady = true;
        _play.RunUntil(() => _play.Game.playerEntity is not null && _play.Game.isShowBanner);
    }

    /// <summary>
    /// The game is shut down before its content folder is deleted.
    /// </summary>
    public void Dispose()
    {
        _play.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Accepts a path from the overlay's root, such as OpenButton, or one below its Editor node,
    /// such as a tile. An unknown name gives null and fails at the caller.
    /// </summary>
    private RectNode Control(string name)
    {
        var overlay = _play.Host.Engine.Scene.Roots.Single(r => r.Name == "LevelEditorOverlayUiView");
        return (RectNode)(overlay.Find(name) ?? overlay.Find("Editor/" + name))!;
    }

    /// <summary>
    /// The frames after the click give the game's systems and the UI time to react before the test
    /// looks at the result.
    /// </summary>
    private void Press(string control)
    {
        _play.Host.Click(Control(control));
        _play.RunFrames(3);
    }

    /// <summary>
    /// Skips entities already marked destroyed that are still in the group, so a cleared level
    /// counts as empty.
    /// </summary>
    private IEnumerable<GameEntity> Live(IMatcher<GameEntity> matcher) => _play.Game.GetGroup(matcher).GetEntities().Where(e => !e.isDestroyed);

    /// <summary>The pixels of the atlas cell of thumbnail <paramref name="index"/> (in the bottom cell row).</summary>
    private static List<Engine.Color> Cell(Bitmap atlas, int index) =>
        [.. from y in Enumerable.Range(atlas.Height - ThumbnailAtlas.CellSize, ThumbnailAtlas.CellSize)
            from x in Enumerable.Range(index * ThumbnailAtlas.CellSize, ThumbnailAtlas.CellSize)
            select atlas.GetPixel(x, y)];

    [Fact]
    public void Opening_clears_the_level_widens_the_camera_over_the_edited_tiles_and_hides_the_banner_and_the_play_screen_until_exit()
    {
        // Copied into a set of its own, so the comparison after exit does not depend on what the
        // editor does to the game's board.
        var board = _play.Game.board.Value.ToHashSet();
        var playing = _play.Game.cameraBounds.Value;
        // The node is kept from before opening, and inactive children are searched as well, so its
        // active state can be read while the screen is hidden.
        var playScreen = _play.Host.Engine.Scene.Roots.Select(r => r.GetComponentInChildren<Game.PlayScreen.GameUiView>(includeInactive: true)).Single(v => v is not null)!.Node;
        Assert.True(playScreen.ActiveSelf);

        Press("OpenButton");
        Assert.False(playScreen.ActiveSelf);

        var game = _play.Game;
        Assert.True(game.isOpenLevelEditor);
        Assert.Empty(Live(GameMatcher.TilePosition));
        Assert.Empty(Live(GameMatcher.BoardPosition));
        Assert.Null(game.playerEntity);
        // Opening removes the tile and piece entities but leaves the board's squares as they were,
        // since the editor starts from them.
        Assert.Equal(board, game.board.Value);
        Assert.Equal(SetCameraBoundsSystem.Frame(board, editorOpen: true), game.cameraBounds.Value);
        Assert.Equal(playing.Extents * SetCameraBoundsSystem.EditorScale, game.cameraBounds.Value.Extents);
        Assert.False(game.isShowBanner);

        // Clearing swaps the board for 16 squares. The exit checks therefore prove that the played
        // board and camera are restored, not merely left alone.
        Press("ClearButton");
        Assert.Equal(16, game.board.Value.Count);

        Press("ExitButton");

        Assert.False(game.isOpenLevelEditor);
        Assert.True(playScreen.ActiveSelf);
        Assert.True(game.isShowBanner);
        Assert.Equal(board, game.board.Value);
        Assert.Equal(playing, game.cameraBounds.Value);
        Assert.NotNull(game.playerEntity);
        Assert.NotEmpty(Live(GameMatcher.BoardPosition));
        Assert.Empty(_play.Reports.Exceptions);
    }

    [Fact]
    public void The_editor_paints_each_square_of_the_level_in_the_colour_the_game_board_gives_it()
    {
        // Colours are collected before the editor opens, because opening destroys the tile
        // entities they are read from.
        var played = Live(GameMatcher.TilePosition).ToDictionary(t => t.tilePosition.Value, t => ((TileView)t.tovarnView.Value).TileColor);

        Press("OpenButton");

        // Without this, an empty dictionary would let the loop below pass with nothing compared.
        Assert.NotEmpty(played);
        foreach (var (square, colour) in played)
        {
            Assert.Equal(colour, Control($"Tiles/Tile {square.X},{square.Y}").GetComponent<Image>()!.Color);
        }
    }

    [Fact]
    public void The_banner_stays_off_after_the_editor_when_ads_are_switched_off()
    {
        _play.Game.isNoAds = true;
        // One frame lets the game act on the switch before the editor opens. Exit must then not
        // bring the banner back, although ads are still marked ready.
        _play.RunFrame();
        Press("OpenButton");
        Press("ExitButton");
        Assert.False(_play.Game.isShowBanner);
    }

    [Fact]
    public void An_opponent_search_cut_off_by_the_editor_is_never_applied()
    {
        // Hold has to be set before the player moves, or the opponent's search could finish before
        // the editor opens.
        _work.Hold = true;
        _play.PlayerMoves(_firstMove.Start, _firstMove.End);
        _play.RunUntil(() => _work.HeldCount == 1);
        var board = _play.Game.board.Value.ToHashSet();

        Press("OpenButton");
        // The search ends only now, with the editor already open. The twenty frames give a late
        // result every chance to be applied, which would show up as pieces, a changed board or an
        // exception.
        _work.ReleaseAll();
        _play.RunFrames(20);

        Assert.True(_play.Game.isOpenLevelEditor);
        Assert.Empty(Live(GameMatcher.BoardPosition));
        Assert.Empty(_play.Reports.Exceptions);
        Assert.Equal(board, _play.Game.board.Value);
    }

    [Fact]
    public void Play_logs_and_a_saved_level_gets_its_thumbnail_in_the_atlas_at_once()
    {
        Press("OpenButton");
        Press("PlayButton");
        Assert.Contains("Play", _play.Log.Texts);

        Press("SaveNewLevel");

        // A new store reads the folder from disk, so the count of three (two written, one saved)
        // does not rest on anything the running game has cached.
        var levels = new LevelStore(new ContentFolder(_root), new RecordingLog());
        Assert.Equal(3, levels.GetLevelCount(GameMode.Puzzle));
        var colors = _play.Game.boardConfig.Value.TileColors;
        // The expected atlas is drawn from the saved levels in the board's own two colours and
        // encoded by the same PNG writer, so the files can be compared byte for byte.
        var expected = ThumbnailAtlas.Draw(ThumbnailLevels.Of(levels, GameMode.Puzzle), colors[0], colors[1]);
        using var written = new MemoryStream();
        Png.Write(expected, written);
        Assert.Equal(written.ToArray(), File.ReadAllBytes(Path.Combine(_root, ThumbnailAtlas.ContentName(GameMode.Puzzle) + ".png")));
        // The new level is the edited first level saved again: its cell is the first level's picture, not a clear one.
        Assert.Equal(Cell(expected, 0), Cell(expected, 2));
        Assert.Contains(Cell(expected, 2), pixel => pixel.A > 0f);
        // A leftover .tmp file would mean that a write was not carried through to its final name.
        Assert.Empty(Directory.GetFiles(_root, "*.tmp", SearchOption.AllDirectories));
    }
}
