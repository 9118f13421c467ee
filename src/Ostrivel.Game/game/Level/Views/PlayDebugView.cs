/*
 * Redraws the whole level from the Game context on every update, keeping no game state of its own.
 * Attach builds one mesh for the tiles and one canvas for the piece labels, then hands both to the
 * view. Each update refills the mesh from the tile group and lays pooled disc-and-letter labels
 * over the pieces, projected through the main camera.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Engine.World;
using Ostrivel.Game.Board;

namespace Ostrivel.Game.Level;

/// <summary>
/// A plain drawing of the level being played, for as long as the game has no board views of its
/// own: tiles as coloured squares (marked moves, targets, hover and check tinted), pieces as letters
/// on discs (upper case white). It only reads the Game context and takes no input.
/// </summary>
public sealed class PlayDebugView : Behaviour
{
    private static readonly Color[] TileColors = [Color.FromBytes(118, 150, 86), Color.FromBytes(238, 238, 210)];
    private static readonly Color MoveColor = Color.FromBytes(120, 180, 255);
    private static readonly Color CurrentColor = Color.FromBytes(255, 213, 79);
    private static readonly Color CheckColor = Color.FromBytes(230, 70, 60);

    /// <summary>
    /// A pool that only grows. A label belongs to no particular piece: it is handed out again by
    /// draw order on each update.
    /// </summary>
    private readonly List<(Image Disc, Text Letter)> _labels = [];
    /// <summary>
    /// This and the next two fields are filled by the initializer in Attach, so a view created any
    /// other way would fail in its first update.
    /// </summary>
    private Contexts _contexts = null!;
    private Mesh _mesh = null!;
    private Canvas _canvas = null!;

    /// <summary>Adds the drawing to the scene, over the board plane and under every screen.</summary>
    public static PlayDebugView Attach(EngineContext engine, Contexts contexts)
    {
        var node = new Node("PlayDebugView");
        var renderer = node.AddComponent(new MeshRenderer { Mesh = new Mesh("PlayDebugTiles"), Material = new Material(name: "PlayDebugTiles") { DoubleSided = true } });
        var canvas = new Canvas("PlayDebugLabels") { SortOrder = -1, ReferenceResolution = new Vector2(1080f, 1920f) };
        engine.Scene.Add(canvas);
        var view = node.AddComponent(new PlayDebugView { _contexts = contexts, _mesh = renderer.Mesh!, _canvas = canvas });
        engine.Scene.Add(node);
        return view;
    }

    protected override void Update()
    {
        var game = _contexts.game;
        DrawTiles(game);
        DrawPieces(game);
    }

    private void DrawTiles(GameContext game)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var tile in game.GetGroup(GameMatcher.TilePosition))
        {
            // The group holds only entities that still have a tile position, so tiles of a cleared
            // level drop out of the rebuilt mesh.
            var p = tile.tilePosition.Value;
            // Index of this tile's first corner: the second tile starts at 4 and gets the
            // triangles 4, 5, 6 and 4, 6, 7.
            var first = vertices.Count;
            // Half a tile's side: squares 0.96 wide on a grid of 1 leave a gap of 0.04 between
            // neighbours.
            const float h = 0.48f;
            vertices.AddRange([new(p.X - h, p.Y - h, 0f), new(p.X - h, p.Y + h, 0f), new(p.X + h, p.Y + h, 0f), new(p.X + h, p.Y - h, 0f)]);
            var color = ColorOf(tile, p);
            colors.AddRange([color, color, color, color]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        _mesh.SetVertices([.. vertices]);
        _mesh.SetTriangles([.. indices]);
        _mesh.SetColors([.. colors]);
    }

    private static Color ColorOf(GameEntity tile, Vector2Int p)
    {
        // Square (2, 3) gives 5 % 2 = 1, the light colour. This relies on coordinates not being
        // negative, as LevelValidation demands: an odd negative sum would give -1 and throw.
        var color = TileColors[(p.X + p.Y) % 2];
        if (tile.hasHighlight)
        {
            var mark = tile.highlight.Value is TileHighlight.Current or TileHighlight.Last ? CurrentColor : MoveColor;
            color = Mix(color, mark, 0.6f);
        }

        if (tile.hasHover)
        {
            color = Mix(color, Color.White, 0.4f);
        }

        // Check is mixed in last and strongest, so it still shows over a highlight or hover.
        return tile.isInCheck ? Mix(color, CheckColor, 0.7f) : color;
    }

    /// <summary>
    /// Moves each channel from a towards b by the share t: 0.5 towards 1 with t = 0.4 gives 0.7.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private void DrawPieces(GameContext game)
    {
        var camera = game.hasMainCamera ? game.mainCamera.Value : null;
        var used = 0;
        foreach (var piece in game.GetGroup(GameMatcher.AllOf(GameMatcher.BoardPosition, GameMatcher.PieceType)))
        {
            // Without a camera no piece is drawn, and the loop at the end then hides every label.
            if (camera is null || piece.isDestroyed)
            {
                continue;
            }

            var p = piece.boardPosition.Value;
            // A dragged piece is drawn at its free position, while its board position still names
            // a square.
            var at = piece.isDragging && piece.hasPosition ? piece.position.Value : new Vector2(p.X, p.Y);
            var screen = camera.WorldToScreenPoint(new Vector3(at, 0f));
            // Counted up only for drawn pieces, so the labels in use are always 0 to used - 1.
            var (disc, letter) = Label(used++);
            disc.Node.SetActive(true);
            ((RectNode)disc.Node).Place(Vector2.Zero, _canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)), new Vector2(90f), new Vector2(0.5f));
            disc.Color = piece.isWhite ? Color.FromBytes(250, 250, 250) : Color.FromBytes(30, 30, 36);
            letter.Color = piece.isWhite ? Color.FromBytes(30, 30, 36) : Color.FromBytes(250, 250, 250);
            letter.Value = piece.isDefeat ? "x" : PieceLetters.Of(piece.pieceType.Value, piece.isWhite).ToString();
        }

        // With ten labels and seven pieces, labels 7 to 9 are hidden and kept for later.
        for (var i = used; i < _labels.Count; i++)
        {
            _labels[i].Disc.Node.SetActive(false);
        }
    }

    private (Image Disc, Text Letter) Label(int index)
    {
        while (_labels.Count <= index)
        {
            var discNode = new RectNode("Piece" + _labels.Count);
            // The radius is half the 90 units set in DrawPieces, which makes the square a circle;
            // change both together.
            var disc = discNode.AddComponent(new Image { CornerRadius = 45f, RaycastTarget = false });
            var letterNode = new RectNode("Letter");
            letterNode.FillParent();
            var letter = letterNode.AddComponent(new Text { FontSize = 64f, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle });
            discNode.AddChild(letterNode);
            _canvas.AddChild(discNode);
            _labels.Add((disc, letter));
        }

        return _labels[index];
    }
}
