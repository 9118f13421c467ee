/*
 * Runs the editor's board in a fixed order each frame: the pointer is turned into model edits, the
 * model updates, then the view redraws, so an edit shows in the same frame. Pointer positions
 * become board coordinates through ToRoot and ToWorld, and drawing goes back through ToCanvas.
 * Tile nodes are made once and recoloured, pieces are rebuilt on each redraw, and the arrows and
 * previews are rebuilt only when the state remembered from their last drawing differs. Grid mode
 * is read from the session, while the display switches are kept here and set by the overlay's
 * buttons.
 */
using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Level;

namespace Ostrivel.Game.LevelEditor.Views;

/// <summary>
/// Draws the editor's grid, pieces, spawners and the best line's arrows on the overlay, and turns
/// the pointer into edits: in grid mode a click toggles a tile, a drag with the left button paints
/// tiles and with the right button erases them; otherwise presses pick, drag and drop pieces.
/// </summary>
public sealed class EditorBoardView : Behaviour
{
    /// <summary>
    /// Canvas units between the centres of neighbouring squares; tiles are drawn 4 units smaller,
    /// which leaves the gaps between them.
    /// </summary>
    public const float TileSize = 110f;
    /// <summary>
    /// The canvas point of the centre of square (0, 0), not of its corner: square (2, 1) is centred
    /// on (155 + 220, 730 + 110) = (375, 840).
    /// </summary>
    private static readonly Vector2 Origin = new(155f, 730f);
    private static readonly Color[] ArrowColors = [Color.FromBytes(70, 200, 110), Color.FromBytes(230, 80, 70)];

    private readonly LevelEditorSession _session;
    private readonly LevelEditorModel _model;
    private readonly RectNode _root;
    private readonly Canvas _canvas;
    private readonly RectNode[,] _tiles = new RectNode[LevelEditorModel.GridSize, LevelEditorModel.GridSize];
    private readonly RectNode _pieces;
    private readonly RectNode _arrows;
    private readonly RectNode _weights;
    private readonly RectNode _outline;
    private readonly RectNode _shape;
    /// <summary>
    /// The model's edit number when the arrows were last drawn; Redraw compares it to decide
    /// whether they are stale.
    /// </summary>
    private int _drawnEdit = -1;
    private (int Edit, bool Outline, EditorShapePreview Shape) _drawnOverlays = (-1, false, EditorShapePreview.Off);
    /// <summary>
    /// Compared by reference, so a new result object redraws the arrows even if its moves are the
    /// same.
    /// </summary>
    private EditorSearchResult? _drawnResult;
    /// <summary>
    /// The button states of the previous frame; a press or release is found by comparing them with
    /// the current ones.
    /// </summary>
    private bool _leftWasDown;
    private bool _rightWasDown;
    /// <summary>
    /// The last tile the current stroke handled, so a pointer resting on one tile sets it once;
    /// null between strokes and while the pointer is off the grid.
    /// </summary>
    private Vector2Int? _paintedTile;
    /// <summary>
    /// Whether a left drag lays tiles or removes them, decided by what the first click of the
    /// stroke did.
    /// </summary>
    private bool _paint;

    public EditorBoardView(LevelEditorSession session, RectNode root, Canvas canvas)
    {
        _session = session;
        _model = session.Model;
        _root = root;
        _canvas = canvas;
        var tiles = new RectNode("Tiles");
        root.AddChild(tiles);
        tiles.FillParent();
        for (var x = 0; x < LevelEditorModel.GridSize; x++)
        {
            for (var y = 0; y < LevelEditorModel.GridSize; y++)
            {
                _tiles[x, y] = Widgets.Panel(tiles, $"Tile {x},{y}", Color.White);
                // The view reads the pointer itself; tiles must not catch the clicks meant for the buttons.
                _tiles[x, y].GetComponent<Image>()!.RaycastTarget = false;
                Place(_tiles[x, y], new Vector2(x, y), TileSize - 4f);
            }
        }
        _pieces = new RectNode("Pieces");
        _arrows = new RectNode("Arrows");
        _weights = new RectNode("Weights");
        _outline = new RectNode("Outline");
        _shape = new RectNode("Shape");
        root.AddChild(_pieces);
        root.AddChild(_arrows);
        foreach (var overlay in new[] { _weights, _shape, _outline })
        {
            root.AddChild(overlay);
            overlay.FillParent();
        }

        _pieces.FillParent();
        _arrows.FillParent();
        // The weights take nothing from the edited level, so they are drawn once here and
        // afterwards only shown or hidden.
        new WeightTest().Draw(new CanvasOverlayDraw(_weights, ToCanvas, TileSize, Color.FromBytes(90, 160, 255, 170)));
        _weights.SetActive(false);
    }

    /// <summary>Shows the engine's centre weighting over the grid.</summary>
    public bool ShowWeights
    {
        get => _weights.ActiveSelf;
        set => _weights.SetActive(value);
    }

    /// <summary>Shows how the board outline is made from the edited tiles.</summary>
    public bool ShowOutline { get; set; }

    /// <summary>Shows the bevelled mesh of the edited tiles, as a solid or as holes in a surface.</summary>
    public EditorShapePreview ShapePreview { get; set; }

    /// <summary>Whether presses edit the tiles instead of the pieces.</summary>
    public bool EditGrid => _session.EditGrid;

    /// <summary>
    /// A change takes effect in the next Redraw, which compares it with the active state of the
    /// arrows node.
    /// </summary>
    public bool ShowMoveInfo { get; set; } = true;

    /// <summary>The canvas point of board position <paramref name="world"/> inside the editor's 1080 × 1920 root.</summary>
    public static Vector2 ToCanvas(Vector2 world) => Origin + (world * TileSize);

    /// <summary>
    /// The inverse of ToCanvas: (375, 840) gives (2, 1). Points between centres give fractions,
    /// which PaintTiles rounds and piece dragging uses as they are.
    /// </summary>
    public static Vector2 ToWorld(Vector2 canvas) => (canvas - Origin) / TileSize;

    protected override void Update()
    {
        HandlePointer();
        _model.Update();
        Redraw();
    }

    private void HandlePointer()
    {
        var input = Context.Input;
        var left = input.IsPointerDown(PointerButton.Left);
        var right = input.IsPointerDown(PointerButton.Right);
        // The root is centred on the canvas, so ToRoot takes off half the size difference: on a
        // canvas 1280 wide, x = 100 becomes 0 in the 1080-wide root.
        var world = ToWorld(ToRoot(_canvas.ScreenToCanvas(input.PointerPosition)));
        // The limits are canvas heights 268 and 1610. They apply to new presses on pieces and to
        // all tile painting; a piece already picked up can still be dragged and released beyond
        // them.
        var onEditorArea = world.Y > -4.2f && world.Y < 8f;
        if (EditGrid)
        {
            PaintTiles(world, left, right, onEditorArea);
        }
        else if (left && !_leftWasDown && onEditorArea)
        {
            _model.PointerDown(world);
        }
        else if (left && _model.ActivePiece is not null)
        {
            _model.PointerDrag(world);
        }
        else if (!left && _leftWasDown)
        {
            // Reached on a release outside grid mode whether or not a piece was picked up, so the
            // model has to accept a PointerUp with nothing held.
            _model.PointerUp();
        }
        // Stored after the branches above have compared the old values, and in both modes, so
        // switching modes with a button held does not count as a new press.
        _leftWasDown = left;
        _rightWasDown = right;
    }

    private void PaintTiles(Vector2 world, bool left, bool right, bool onEditorArea)
    {
        // Squares are centred on whole numbers, so rounding finds the one under the pointer: (2.4,
        // 0.6) is tile (2, 1).
        var tile = new Vector2Int((int)MathF.Round(world.X), (int)MathF.Round(world.Y));
        if (!onEditorArea || tile.X is < 0 or >= LevelEditorModel.GridSize || tile.Y is < 0 or >= LevelEditorModel.GridSize)
        {
            // Only the last tile is forgotten, not _paint, so a stroke that leaves the grid and
            // returns with the button held goes on as before.
            _paintedTile = null;
            return;
        }
        if (left && !_leftWasDown)
        {
            _model.ToggleTile(tile.X, tile.Y);
            // Read back after the toggle, so the drag repeats the first click: starting on a hole
            // lays tiles, starting on a tile removes them.
            _paint = _model.IsTile(tile.X, tile.Y);
            _paintedTile = tile;
        }
        else if (right && !_rightWasDown)
        {
            _model.SetTile(tile.X, tile.Y, false);
            _paint = false;
            _paintedTile = tile;
        }
        else if ((left || right) && _paintedTile != tile)
        {
            // With only the right button held, left is false, so the tile is erased whatever
            // _paint says.
            _model.SetTile(tile.X, tile.Y, left && _paint);
            _paintedTile = tile;
        }
        if (!left && !right)
        {
            _paintedTile = null;
        }
    }

    /// <summary>Canvas point to the root's own 1080 × 1920 space, which is centred on the canvas.</summary>
    private Vector2 ToRoot(Vector2 point) => point - ((_canvas.Size - _root.Size) / 2f);

    private void Redraw()
    {
        for (var x = 0; x < LevelEditorModel.GridSize; x++)
        {
            for (var y = 0; y < LevelEditorModel.GridSize; y++)
            {
                // Holes stay faintly visible in grid mode to show where tiles can go, and are
                // fully transparent otherwise.
                var alpha = _model.IsTile(x, y) ? 1f : EditGrid ? 0.08f : 0f;
                _tiles[x, y].GetComponent<Image>()!.Color = _session.TileColor(new Vector2Int(x, y)).WithAlpha(alpha);
            }
        }
        DrawPieces();
        DrawOverlays();
        // DrawArrows ignores the switch; visibility comes from the node's active state, so a
        // flipped switch also has to pass through here.
        if (_drawnEdit != _model.Edit || !ReferenceEquals(_drawnResult, _model.Result) || _arrows.ActiveSelf != ShowMoveInfo)
        {
            _drawnEdit = _model.Edit;
            _drawnResult = _model.Result;
            _arrows.SetActive(ShowMoveInfo);
            DrawArrows();
        }
    }

    private void DrawPieces()
    {
        // Rebuilding everything lets a held piece follow the pointer without any change tracking.
        Clear(_pieces);
        if (!EditGrid)
        {
            foreach (var spawner in _model.Spawners)
            {
                AddPiece(spawner.Type, spawner.White, spawner.Position, 0.8f);
            }
        }
        foreach (var piece in _model.Pieces)
        {
            // A free position wins over the board square, and a piece with neither is not drawn.
            if (piece.Position is { } held)
            {
                AddPiece(piece.Type, piece.White, held, 1.2f);
            }
            else if (piece.BoardPosition is { } tile)
            {
                AddPiece(piece.Type, piece.White, new Vector2(tile.X, tile.Y), 1f);
            }
        }
    }

    private void AddPiece(PieceType type, bool white, Vector2 at, float scale)
    {
        var node = Widgets.Panel(_pieces, type.ToString(), Color.White);
        // The path is built from the colour and the enum's name, so renaming a piece type changes
        // which sprite is asked for.
        node.GetComponent<Image>()!.Texture = Context.Graphics.LoadTexture($"Sprites/{(white ? "White" : "Black")}{type}");
        node.GetComponent<Image>()!.RaycastTarget = false;
        // Sprites are larger than their squares: 176 units at scale 1, 140.8 for a spawner and
        // 211.2 for a held piece.
        Place(node, at, TileSize * 1.6f * scale);
    }

    /// <summary>The outline and shape previews, redrawn only when the tiles or the switches change.</summary>
    private void DrawOverlays()
    {
        // The edit number stands in for the tiles, so a tile change that left it unaltered would
        // not refresh the previews.
        var state = (_model.Edit, ShowOutline, ShapePreview);
        if (state == _drawnOverlays)
        {
            return;
        }

        _drawnOverlays = state;
        Clear(_outline);
        Clear(_shape);
        var tiles = _model.Tiles().ToArray();
        if (ShowOutline)
        {
            var view = new TestView { Tiles = tiles };
            view.Draw(Overlay(_outline, Color.White), Overlay(_outline, Color.FromBytes(235, 60, 60)));
            TestView.DrawEdges(view.OutlineMesh(), Overlay(_outline, Color.FromBytes(255, 210, 80, 200)));
        }

        if (ShapePreview != EditorShapePreview.Off)
        {
            var mesh = new ShapeTest { Cells = tiles, GetHole = ShapePreview == EditorShapePreview.Hole }.BuildMesh();
            // The hole surface reaches ten squares past the board; only the part over the editor's grid is drawn.
            TestView.DrawEdges(mesh, Overlay(_shape, Color.FromBytes(120, 220, 255, 150)), p => p.X is >= -1.5f and <= 8.5f && p.Y is >= -1.5f and <= 8.5f);
        }
    }

    private static CanvasOverlayDraw Overlay(RectNode parent, Color color) => new(parent, ToCanvas, TileSize, color);

    private static void Clear(RectNode node)
    {
        // Loops over a copy, because destroying a child can change the list being walked.
        foreach (var child in node.Children.ToList())
        {
            child.Destroy();
        }
    }

    private void DrawArrows()
    {
        Clear(_arrows);
        if (_model.Result is not { HasMove: true } result)
        {
            return;
        }
        for (var k = 0; k < result.Moves.Count; k++)
        {
            var move = result.Moves[k];
            // Colours alternate by move and the fade goes by pairs through integer division: moves
            // 0 and 1 are opaque, 2 and 3 have alpha 0.7, 4 and 5 have 0.4.
            var color = ArrowColors[k % 2].WithAlpha(1f - (0.3f * (k / 2)));
            AddArrow(new Vector2(move.Start.X, move.Start.Y), new Vector2(move.End.X, move.End.Y), color);
        }
    }

    private void AddArrow(Vector2 from, Vector2 to, Color color)
    {
        var start = ToCanvas(from);
        var end = ToCanvas(to);
        var length = Vector2.Distance(start, end);
        var angle = MathF.Atan2(end.Y - start.Y, end.X - start.X) * 180f / MathF.PI;
        var shaft = Widgets.Panel(_arrows, "Arrow", color, 7f);
        // The shaft stops 20 units short of the target and the head fills the rest: a move of two
        // squares along a file is 220 long with a shaft of 200.
        shaft.Place(Vector2.Zero, start, new Vector2(length - 20f, 14f), new Vector2(0f, 0.5f));
        shaft.LocalAngleZ = angle;
        shaft.GetComponent<Image>()!.RaycastTarget = false;
        var head = Widgets.Panel(_arrows, "ArrowHead", color, 4f);
        head.Place(Vector2.Zero, end, new Vector2(34f, 34f), new Vector2(0.5f, 0.5f));
        // The head is a square turned a further 45 degrees, so one of its corners points along the
        // move.
        head.LocalAngleZ = angle + 45f;
        head.GetComponent<Image>()!.RaycastTarget = false;
    }

    private static void Place(RectNode node, Vector2 world, float size) =>
        node.Place(Vector2.Zero, ToCanvas(world), new Vector2(size), new Vector2(0.5f));
}

/// <summary>What the editor's shape preview shows.</summary>
public enum EditorShapePreview
{
    /// <summary>
    /// The overlay's shape button steps through these by number, so they must stay consecutive from
    /// 0 and match the modulus used there.
    /// </summary>
    Off,
    Solid,
    Hole,
}
