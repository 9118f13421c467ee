/*
 * Drives the board views through real frames: the tests change components on game entities,
 * advance the frame host and read back colours, scales and shader values from the views. The
 * constructor builds the scene, the entities and the level state, then runs one frame so that the
 * asset system has created the views before a test touches them. RunFrame is enough for changes
 * that show at once, while RunFor lets timed fades and waves progress. xUnit creates a new
 * instance for each test, so no state carries over.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Board;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Extensions;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Board;

[Collection(ViewCollection.Name)]
public sealed class BoardViewFrameTests : IDisposable
{
    /// <summary>
    /// (0, 0) and (7, 7) are the two ends of the win wave, while (3, 4) and (3, 5) are neighbours
    /// of opposite chequer colour.
    /// </summary>
    private static readonly Vector2Int[] Squares = [new(0, 0), new(7, 7), new(3, 4), new(3, 5)];
    private readonly ViewFrames _frames;
    private readonly TestBoardConfig _config = TestBoardConfig.Create(3);
    private readonly Dictionary<Vector2Int, GameEntity> _tiles = [];
    private readonly GameEntity _background;

    public BoardViewFrameTests()
    {
        _frames = new ViewFrames(
            (contexts, engine) => [new LoadAssetSystem(contexts, engine)],
            engine =>
            {
                MainScene.Build(engine, Color.Black);
                BoardViews.Register(engine.Templates);
            });
        Game.SetBoardConfig(_config);
        _background = Game.CreateEntity();
        _background.isBackground = true;
        _background.AddAsset(BackgroundView.TemplateName);
        foreach (var square in Squares)
        {
            var tile = Game.CreateEntity();
            tile.AddTilePosition(square);
            tile.AddAsset(TileView.TemplateName);
            _tiles[square] = tile;
        }

        // Setting these unique flags creates the entities that the loss test later reaches through
        // playerEntity and enemyEntity.
        Game.isPlayer = true;
        Game.isEnemy = true;
        Game.SetGameMode(GameMode.Puzzle);
        // Two moves keep this an ordinary puzzle with the plain background colour; three would
        // make it a boss level.
        Game.SetMoveCount(2, 2);
        Game.SetCurrentLevel(4);
        Game.SetBoard(Squares.ToHashSet());
        // The views are attached during this frame, and the accessors below rely on it.
        _frames.RunFrame();
    }

    private GameContext Game => _frames.Contexts.game;

    /// <summary>
    /// Looked up on each call, and usable only once a frame has given the entity its view.
    /// </summary>
    private BackgroundView Backdrop => (BackgroundView)_background.tovarnView.Value;

    private TileView Tile(int x, int y) => (TileView)_tiles[new Vector2Int(x, y)].tovarnView.Value;

    private (Color A, Color B) BackdropColors =>
        (Backdrop.Renderer.Material!.GetColor(BoardShaders.ColorA), Backdrop.Renderer.Material!.GetColor(BoardShaders.ColorB));

    public void Dispose() => _frames.Dispose();

    /// <summary>
    /// The differences of all four channels are summed, so the tolerance of 0.001 covers the whole
    /// colour and not each channel.
    /// </summary>
    private static void Near(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) + MathF.Abs(expected.A - actual.A) < 1e-3f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void Tiles_stand_on_their_squares_in_their_chequer_colour_with_markers_hidden()
    {
        var tile = Tile(3, 4);

        Assert.Equal(new Vector3(3f, 4f, 0f), tile.Node.Position);
        // 3 + 4 is odd and takes entry 1; 3 + 5 is even and takes entry 0.
        Assert.Equal(_config.TileColors[1], tile.CurrentTileColor);
        Assert.Equal(_config.TileColors[0], Tile(3, 5).CurrentTileColor);
        Assert.False(tile.HighlightMeshRenderer.Node.ActiveSelf);
        Assert.False(tile.CkeckHighlightMeshRenderer.Node.ActiveSelf);
    }

    [Fact]
    public void Highlights_hover_hint_and_check_drive_the_marker_and_overlays()
    {
        var entity = _tiles[new Vector2Int(3, 4)];
        var tile = Tile(3, 4);
        var marker = tile.HighlightMeshRenderer;

        entity.AddHighlight(TileHighlight.Capture);
        _frames.RunFrame();
        Assert.True(marker.Node.ActiveSelf);
        Assert.Equal(tile.MoveColor, marker.Material!.Color);
        Assert.Equal(new Vector3(0.95f), marker.Node.LocalScale);

        entity.ReplaceHighlight(TileHighlight.Last);
        _frames.RunFrame();
        Assert.Equal(tile.CurrentColor, marker.Material!.Color);
        Assert.Equal(new Vector3(0.4f), marker.Node.LocalScale);

        // The highlight goes in the same frame in which hint and check arrive, which shows that
        // the overlays do not depend on the marker.
        entity.RemoveHighlight();
        var bare = _tiles[new Vector2Int(3, 5)];
        // Hovering over a square without a highlight enlarges its marker to 1.2 but leaves it
        // hidden.
        bare.AddHover(false);
        entity.isHint = true;
        entity.isInCheck = true;
        _frames.RunFrame();
        Assert.False(marker.Node.ActiveSelf);
        Assert.False(Tile(3, 5).HighlightMeshRenderer.Node.ActiveSelf);
        Assert.Equal(new Vector3(1.2f), Tile(3, 5).HighlightMeshRenderer.Node.LocalScale);
        Assert.Equal(0.8f, tile.HintHighlightMeshRenderer.Material!.GetFloat(BoardShaders.Alpha));
        Assert.True(tile.CkeckHighlightMeshRenderer.Node.ActiveSelf);

        bare.RemoveHover();
        entity.isHint = false;
        entity.isInCheck = false;
        _frames.RunFrame();
        Assert.Equal(new Vector3(0.4f), Tile(3, 5).HighlightMeshRenderer.Node.LocalScale);
        Assert.Equal(0f, tile.HintHighlightMeshRenderer.Material!.GetFloat(BoardShaders.Alpha));
        Assert.False(tile.CkeckHighlightMeshRenderer.Node.ActiveSelf);
    }

    [Fact]
    public void The_players_loss_greys_tiles_and_backdrop_and_undo_brings_them_back_but_the_opponents_loss_changes_nothing()
    {
        var tile = Tile(3, 4);
        var colors = BackdropColors;

        Game.enemyEntity!.AddLost(LoseCondition.CheckMate);
        // This is longer than the 0.4 allowed for the player's loss below, so a fade started by
        // mistake would be visible by now.
        _frames.Host.RunFor(0.5);
        Assert.Equal(_config.TileColors[1], tile.CurrentTileColor);
        Assert.Equal(colors, BackdropColors);

        Game.playerEntity!.AddLost(LoseCondition.OutOfMoves);
        _frames.Host.RunFor(0.4);
        // After the fade the tiles are half way to grey, whereas the backdrop goes 0.8 of the way.
        Near(TileLook.LossColor(_config.TileColors[1]), tile.CurrentTileColor);
        Near(Color.Lerp(_config.BackgroundColor, _config.BackgroundColor.ToGrayScale(), 0.8f), BackdropColors.A);

        // Taking the component away is what an undo looks like to the views, and the colours must
        // fade back to their starting values.
        Game.playerEntity!.RemoveLost();
        _frames.Host.RunFor(0.4);
        Near(_config.TileColors[1], tile.CurrentTileColor);
        Near(_config.BackgroundColor, BackdropColors.A);
    }

    [Fact]
    public void The_win_runs_a_diagonal_wave_lights_the_ring_and_eases_the_camera_back()
    {
        var camera = Game.mainCamera.Value;
        var size = camera.OrthographicSize;
        Game.isLevelComplete = true;

        // The near corner has no delay and is already tinted; the far corner waits 1.05, so it
        // still has its own colour.
        _frames.Host.RunFor(0.12);
        Assert.NotEqual(_config.TileColors[0], Tile(0, 0).CurrentTileColor);
        Assert.Equal(_config.TileColors[0], Tile(7, 7).CurrentTileColor);
        _frames.Host.RunFor(0.2);
        Assert.True(Backdrop.BoardWinView.Renderer.GetFloat(BoardShaders.Opacity) > 0.5f);
        // The total is now 0.12 + 0.2 + 0.7 = 1.02, just short of the far corner's delay of 1.05;
        // the next 0.15 brings it to 1.17 and past it. Changing one of these steps shifts all
        // later checks.
        _frames.Host.RunFor(0.7);
        Assert.Equal(_config.TileColors[0], Tile(7, 7).CurrentTileColor);
        _frames.Host.RunFor(0.15);
        Assert.NotEqual(_config.TileColors[0], Tile(7, 7).CurrentTileColor);
        _frames.Host.RunFor(2.5);
        Near(_config.TileColors[0], Tile(7, 7).CurrentTileColor);
        // The camera ends 5 percent wider than the size read before the win.
        Assert.Equal(size * 1.05f, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_new_level_resets_the_ring_and_recolours_the_backdrop_for_its_mode()
    {
        Game.isLevelComplete = true;
        // Gives the ring time to light up, so that the zero opacity checked below proves a reset.
        _frames.Host.RunFor(0.6);
        Game.isActiveEvent = true;
        // Id 5 with three gradients selects entry 5 % 3 = 2.
        Game.activeEventEntity!.AddEventID(5);
        Game.ReplaceGameMode(GameMode.Event);
        Game.ReplaceCurrentLevel(5);
        Game.ReplaceBoard([new(10, 10), new(11, 10)]);
        _frames.RunFrame();

        Assert.Equal(0f, Backdrop.BoardWinView.Renderer.GetFloat(BoardShaders.Opacity));
        Assert.Equal((_config.EventBackgroundGradients[2].ColorA, _config.EventBackgroundGradients[2].ColorB), BackdropColors);
        // The middle of (10, 10) and (11, 10) is (10.5, 10).
        Assert.Equal(new Vector3(10.5f, 10f, 0.45f), Backdrop.Node.Position);
        // The rim and ring meshes hold board coordinates, so their nodes must stay at the world
        // origin although their parent has moved.
        Assert.Equal(0f, Backdrop.OcclusionView.Node.Position.X, 4);
        Assert.Equal(0f, Backdrop.BoardWinView.Node.Position.Y, 4);
        // The two squares touch and form one island, which has a single ring of 40 vertices.
        Assert.Equal(40, Backdrop.BoardWinView.MeshFilter.Mesh!.Vertices.Count);
    }

    [Fact]
    public void A_boss_level_takes_the_boss_backdrop()
    {
        // A maximum of three moves in puzzle mode is what selects the boss colours.
        Game.ReplaceMoveCount(3, 3);
        Game.ReplaceCurrentLevel(6);
        _frames.RunFrame();

        Assert.Equal((_config.BossLevelBackgroundColor, _config.BossLevelBackgroundColor), BackdropColors);
    }
}
