/*
 * Runs piece entities through the asset and audio features and checks what their views show:
 * flights, drag lift, shadow, sprites, meshes and sounds. AddPiece only creates the entity; its
 * view is available after a frame has run, which is why each test runs one before calling View or
 * PositionOf. Tests then change components, advance time with RunFrame or Host.RunFor, and compare
 * node positions and the list of played sounds. Templates and piece configuration are put in place
 * by the constructor, before any piece exists.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Moves;
using Ostrivel.Game.Pieces;
using Ostrivel.Game.Pieces.Views;
using Ostrivel.Game.Services;
using Ostrivel.Game.Tests.Savegames.Systems;
using Ostrivel.Game.Tests.Views.Support;

namespace Ostrivel.Game.Tests.Pieces;

[Collection(ViewCollection.Name)]
public sealed class PieceViewTests : IDisposable
{
    private static readonly string Content = Path.Combine(System.AppContext.BaseDirectory, "content");
    private readonly ViewFrames _frames;

    public PieceViewTests()
    {
        // The features are built inside the callback because they need the contexts and the engine
        // that ViewFrames hands over.
        _frames = new ViewFrames((contexts, engine) => [new AssetFeature(contexts, GameServices.ForTests(engine)), new AudioFeature(contexts, GameServices.ForTests(engine))]);
        var templates = _frames.Engine.Templates;
        templates.Register(AudioSourceView.TemplateName, AudioSourceView.Build);
        // The fixed seed gives the same random sequence on each run, so a failure can be repeated.
        PieceViews.Register(templates, _frames.Engine.Graphics, new Random(5));
        // Loads the shipped configuration and not a test copy, so sprite names and fall frames
        // below follow the real content.
        var config = new ConfigAssetLoader(new ContentFolder(Content)).Load<ScriptablePieceConfig>("PieceConfig", PieceConfigRules.Check)!;
        _frames.Contexts.game.SetPieceConfig(config);
    }

    public void Dispose() => _frames.Dispose();

    /// <summary>
    /// The player flag sets both colour and side: in these tests the player is white and the
    /// opponent black, which decides the sprite and the direction of the spawn flight.
    /// </summary>
    private GameEntity AddPiece(int x, int y, bool player, PieceType type = PieceType.Rook, string template = PieceViews.TemplateName)
    {
        var piece = _frames.Contexts.game.CreateEntity();
        piece.AddBoardPosition(new Vector2Int(x, y));
        piece.AddPieceType(type);
        piece.isWhite = player;
        piece.isPlayerPiece = player;
        piece.AddAsset(template);
        return piece;
    }

    /// <summary>
    /// Needs a frame to have run since AddPiece, as the view component is attached by then and not
    /// at creation.
    /// </summary>
    private static PieceView View(GameEntity piece) => (PieceView)piece.tovarnView.Value;

    private Vector3 PositionOf(GameEntity piece) => View(piece).Node.Position;

    [Fact]
    public void Players_pieces_rise_from_below_and_opponents_drop_from_above_onto_their_tiles_within_the_delay_and_flight()
    {
        var own = AddPiece(2, 1, player: true);
        var enemy = AddPiece(3, 4, player: false);
        _frames.RunFrame();

        // After one frame the piece still waits at its start point, straight below its tile for
        // the player and straight above for the opponent.
        Assert.Equal(new Vector3(2f, 1f - PieceView.SpawnDistance, 0f), PositionOf(own));
        Assert.Equal(new Vector3(3f, 4f + PieceView.SpawnDistance, 0f), PositionOf(enemy));
        Assert.InRange(View(own).MoveTween!.Delay, 0f, PieceView.MaxSpawnDelay);

        // The longest possible delay plus the flight covers whichever delay was drawn; the extra
        // 0.05 s is slack for the last frame.
        _frames.Host.RunFor(PieceView.MaxSpawnDelay + PieceView.SpawnDuration + 0.05);
        Assert.Equal(new Vector3(2f, 1f, 0f), PositionOf(own));
        Assert.Equal(new Vector3(3f, 4f, 0f), PositionOf(enemy));
        // Landing after a spawn is silent, unlike landing after a move.
        Assert.Empty(_frames.Host.Audio.Played);
    }

    [Fact]
    public void A_piece_recreated_by_a_take_back_stands_on_its_tile_at_once()
    {
        var piece = AddPiece(1, 1, player: false);
        // Must be set before the first frame, since that is when the view decides whether to fly
        // in.
        piece.isUndoMove = true;
        _frames.RunFrame();

        Assert.Equal(new Vector3(1f, 1f, 0f), PositionOf(piece));
        Assert.Null(View(piece).MoveTween);
    }

    [Theory]
    [InlineData(false, "Move")]
    [InlineData(true, "Capture")]
    public void A_move_lands_after_its_duration_and_only_then_plays_its_sound(bool capture, string sound)
    {
        var piece = AddPiece(0, 0, player: true);
        // Lets the spawn flight end first, so that the tween and the sound checked below can only
        // belong to the move.
        _frames.Host.RunFor(1.0);

        piece.ReplaceBoardPosition(new Vector2Int(0, 1));
        // Set before the frame runs, so that the move and its capture flag reach the view
        // together.
        piece.isCapture = capture;
        _frames.RunFrame();
        Assert.Equal(0.25f, View(piece).MoveTween!.Duration, 4);
        Assert.Empty(_frames.Host.Audio.Played);

        // 0.3 s is just past the 0.25 s flight, so the piece has landed and its sound has been
        // played once.
        _frames.Host.RunFor(0.3);
        Assert.Equal(new Vector3(0f, 1f, 0f), PositionOf(piece));
        Assert.Equal([("Sounds/" + sound, PieceView.SoundVolume)], _frames.Host.Audio.Played);
    }

    [Fact]
    public void A_dragged_piece_is_lifted_with_a_smaller_shadow_and_a_release_flies_it_back_down_from_the_drop_point()
    {
        var piece = AddPiece(2, 2, player: true);
        _frames.Host.RunFor(1.0);

        piece.isDragging = true;
        piece.ReplacePosition(new Vector2(2.4f, 2.3f));
        _frames.RunFrame();
        var view = View(piece);
        Assert.Equal(new Vector3(2.4f, 2.3f, PieceView.DragLift), view.Node.Position);
        // Only the piece is raised along Z. The shadow follows the pointer in X and Y but stays on
        // the board at Z 0, shrunk to 0.8.
        Assert.Equal(new Vector3(2.4f, 2.3f, 0f), view.FakeShadow.Position);
        Assert.Equal(0.8f, view.FakeShadow.LocalScale.X, 4);

        // Snapping back re-raises the unchanged tile; the flight starts where the piece was drawn last,
        // and the drag point that arrives in the same pass as the release no longer lifts it.
        piece.isDragging = false;
        piece.ReplaceBoardPosition(new Vector2Int(2, 2));
        piece.ReplacePosition(new Vector2(2.5f, 2.3f));
        _frames.RunFrame();
        // The start is the last drawn point (2.4, 2.3), which lies 0.5 from the tile, and not
        // (2.5, 2.3), which arrived together with the release.
        Assert.Equal(PieceHelper.GetMoveDuration(new Vector2(2.4f, 2.3f), new Vector2(2f, 2f), isUndo: false), view.MoveTween!.Duration, 4);
        _frames.Host.RunFor(0.3);
        Assert.Equal(new Vector3(2f, 2f, 0f), view.Node.Position);
        Assert.Equal(1f, view.FakeShadow.LocalScale.X, 4);
        // One sound in all: picking up and dragging are silent, and landing back on the same tile
        // counts as a move sound.
        Assert.Equal([("Sounds/Move", PieceView.SoundVolume)], _frames.Host.Audio.Played);
    }

    [Fact]
    public void A_captured_piece_is_removed_at_once_and_its_flight_stops()
    {
        var piece = AddPiece(4, 4, player: false);
        // Just one frame, so the spawn flight is still under way and there is a live tween to
        // stop. View and tween are kept in locals so they can be examined after the removal.
        _frames.RunFrame();
        var view = View(piece);
        var tween = view.MoveTween!;

        piece.isDestroyed = true;
        _frames.RunFrame();

        Assert.True(view.Node.IsDestroyed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_falling_king_steps_through_its_frames_and_a_take_back_stands_it_up_with_its_shadow_reset()
    {
        var king = AddPiece(3, 0, player: false, PieceType.King);
        _frames.Host.RunFor(1.0);
        var visual = View(king).Node.GetComponentInChildren<PieceVisual2D>()!;
        var config = _frames.Contexts.game.pieceConfig.Value;
        // Visuals is indexed by the numeric value of PieceType, so the order of the entries in the
        // configuration must match the enum.
        Assert.Equal(config.Visuals[(int)PieceType.King].BlackSprite, visual.CurrentSprite);

        king.isDefeat = true;
        // Half a second is enough to reach the last fall frame, where the animation stays.
        _frames.Host.RunFor(0.5);
        Assert.Equal(config.BlackKingFallFrames[^1], visual.CurrentSprite);
        Assert.Equal(new Vector3(1.8f, 0.8f, 1f), visual.FakeShadow.LocalScale);
        // The shadow of the fallen king also shifts sideways from its tile: 3 - 0.078 = 2.922.
        Assert.Equal(3f - 0.078f, visual.FakeShadow.Position.X, 3);

        king.isDefeat = false;
        // A single frame suffices: the king stands up at once, without playing the fall backwards,
        // and scale and rotation of the shadow must both be reset.
        _frames.RunFrame();
        Assert.Equal(config.Visuals[(int)PieceType.King].BlackSprite, visual.CurrentSprite);
        Assert.Equal(Vector3.One, visual.FakeShadow.LocalScale);
        Assert.Equal(Quaternion.Identity, visual.FakeShadow.LocalRotation);
    }

    [Fact]
    public void The_model_template_shows_the_mesh_and_material_of_the_piece_and_follows_a_promotion()
    {
        var pawn = AddPiece(0, 0, player: true, PieceType.Pawn, PieceViews.Template3DName);
        _frames.RunFrame();
        var visual = View(pawn).Node.GetComponentInChildren<PieceVisual>()!;
        Assert.Equal("PawnMesh", visual.PieceMeshFilter.Mesh!.Name);
        Assert.Equal("WhitePiece", visual.PieceMeshFilter.Material!.Name);

        pawn.ReplacePieceType(PieceType.Queen);
        _frames.RunFrame();
        // The visual was fetched before the promotion, so this also shows that the mesh is swapped
        // on the existing view.
        Assert.Equal("QueenMesh", visual.PieceMeshFilter.Mesh!.Name);
    }
}
