/*
 * Builds the editor's whole screen once and then keeps its captions in step with the state behind
 * them. Create adds the view to its own canvas and calls Build at once, because the node and text
 * fields are null until then. Button actions change the session, its model or the board view and
 * leave the captions alone; Update copies that state into the labels on each frame while the
 * editor is open. The typed swap number is the one piece of input kept here.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.LevelEditor.Views;

/// <summary>
/// The level editor's overlay: an "Editor" button while closed; while open, a full screen over the
/// game with the board, the search's answer, the level number, the player's colour, the grid and
/// arrow switches, Clear, Override, Save new, Play (a log line only), Swap (typed level number) and Exit.
/// </summary>
public sealed class LevelEditorOverlayView : Behaviour
{
    public const int CanvasSortOrder = 800;
    private const float ButtonFont = 34f;

    private readonly LevelEditorSession _session;
    private RectNode _openButton = null!;
    private RectNode _editor = null!;
    private EditorBoardView _board = null!;
    private Text _moveCount = null!;
    private Text _level = null!;
    private Text _message = null!;
    private Text _swapField = null!;
    private Text _white = null!;
    private Text _grid = null!;
    private Text _info = null!;
    private Text _weights = null!;
    private Text _outline = null!;
    private Text _shape = null!;
    /// <summary>
    /// Holds at most six digits, and is emptied by Swap but not by Close, so a half-typed number is
    /// still there on reopening.
    /// </summary>
    private string _swapInput = "";

    private LevelEditorOverlayView(LevelEditorSession session) => _session = session;

    public static LevelEditorOverlayView Create(EngineContext engine, LevelEditorSession session)
    {
        var canvas = Widgets.Canvas(engine, "LevelEditorOverlayUiView", CanvasSortOrder);
        var view = canvas.AddComponent(new LevelEditorOverlayView(session));
        view.Build(canvas);
        return view;
    }

    /// <summary>
    /// Taken from the panel's own active state, which Open and Close set; the game's open flag is
    /// set separately by the session.
    /// </summary>
    public bool IsOpen => _editor.ActiveSelf;

    private void Build(Canvas canvas)
    {
        // In the gap between the level selector and the shop, clear of every play-screen button.
        _openButton = Button(canvas, "OpenButton", "Editor", new Vector2(0f, 1f), new Vector2(310f, -16f), new Vector2(0f, 1f), Open);
        _openButton.SizeDelta = new Vector2(170f, 56f);
        _editor = Widgets.Panel(canvas, "Editor", WidgetColors.Screen);
        _editor.Place(new Vector2(0.5f), Vector2.Zero, Widgets.ReferenceResolution);
        _board = _editor.AddComponent(new EditorBoardView(_session, _editor, canvas));
        _moveCount = Label("MoveCountLabel", 64f, new Vector2(0f, 1640f), WidgetColors.Text);
        _level = Label("CurrentLevelLabel", 40f, new Vector2(0f, 1580f), WidgetColors.MutedText);
        // Under the save row: above it the black spawners stand.
        _message = Label("Message", 26f, new Vector2(0f, 130f), WidgetColors.MutedText);
        _swapField = Label("SwapInputField", 34f, new Vector2(660f, 1750f), WidgetColors.Text);
        // Beside the development switches of the same row, not over them.
        ((RectNode)_swapField.Node).SizeDelta = new Vector2(400f, 34f * 1.4f);
        // The captions are picked out below by position, so adding or moving an entry shifts
        // indices 1, 3 and 4. Empty captions are filled in by Update.
        var top = new[] { ("ExitButton", "Exit", (Action)Close), ("EditGridButton", "Grid", ToggleGrid), ("ClearButton", "Clear", Clear), ("WhiteStartsToggle", "", ToggleWhite), ("ShowInfoToggle", "", ToggleInfo) };
        var texts = Row(top, 1850f);
        (_grid, _white, _info) = (texts[1], texts[3], texts[4]);
        var overlays = Row([("WeightsToggle", "", ToggleWeights), ("OutlineToggle", "", ToggleOutline), ("ShapeToggle", "", NextShape)], 1740f);
        (_weights, _outline, _shape) = (overlays[0], overlays[1], overlays[2]);
        // Row has spread these three over the full width; here they shrink to 200 wide at x = 20,
        // 230 and 440, ending at 640, just short of the swap field at 660.
        for (var i = 0; i < overlays.Count; i++)
        {
            var button = (RectNode)overlays[i].Node.Parent!;
            button.SizeDelta = new Vector2(200f, 70f);
            button.AnchoredPosition = new Vector2(20f + (i * 210f), 1740f);
            overlays[i].FontSize = 28f;
        }
        Row([("OverrideLevel", "Override", Override), ("SaveNewLevel", "Save new", SaveNew), ("PlayButton", "Play", Play), ("SwapButton", "Swap", Swap)], 240f);
        // Hidden last, so the editor starts closed with its controls already built.
        _editor.SetActive(false);
    }

    private List<Text> Row((string Name, string Caption, Action OnClick)[] buttons, float y)
    {
        // Five buttons get 208 units each and four get 260; each button is 16 narrower than its
        // share, which makes the gap.
        var width = 1040f / buttons.Length;
        var texts = new List<Text>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, onClick) = buttons[i];
            var button = Button(_editor, name, caption, Vector2.Zero, new Vector2(20f + (i * width), y), new Vector2(0f, 0.5f), onClick);
            button.SizeDelta = new Vector2(width - 16f, 90f);
            // Texts are returned in the order of the buttons, which callers rely on when indexing
            // them.
            texts.Add(button.Find("Label")!.GetComponent<Text>()!);
        }
        return texts;
    }

    private static RectNode Button(RectNode parent, string name, string caption, Vector2 anchor, Vector2 at, Vector2 pivot, Action onClick)
    {
        var button = Widgets.Button(parent, name, caption, WidgetColors.Neutral, ButtonFont, WidgetColors.Text, 16f);
        // The size is only a default; Row and Build replace it for their own buttons.
        button.Place(anchor, at, new Vector2(200f, 90f), pivot);
        button.AddComponent(new ClickTarget(onClick));
        return button;
    }

    /// <summary>
    /// The position is the label's lower left corner; the box is 1080 wide and 1.4 times the font
    /// size high.
    /// </summary>
    private Text Label(string name, float size, Vector2 at, Color color)
    {
        var label = Widgets.Label(_editor, name, "", size, color);
        ((RectNode)label.Node).Place(Vector2.Zero, at, new Vector2(1080f, size * 1.4f), Vector2.Zero);
        return label;
    }

    protected override void Update()
    {
        // Comes before the early return, so the button reappears once the editor has closed.
        _openButton.SetActive(!IsOpen);
        if (!IsOpen)
        {
            return;
        }
        ReadSwapInput();
        _moveCount.Value = _session.Model.MoveCountText;
        // Levels are counted from 0 in the session and from 1 on screen.
        _level.Value = $"Level {_session.Current + 1}";
        _white.Value = _session.Model.PlayerWhite ? "Player: White" : "Player: Black";
        _grid.Value = _session.EditGrid ? "Grid: on" : "Grid: off";
        _info.Value = _board.ShowMoveInfo ? "Arrows: on" : "Arrows: off";
        _weights.Value = _board.ShowWeights ? "Weights: on" : "Weights: off";
        _outline.Value = _board.ShowOutline ? "Outline: on" : "Outline: off";
        _shape.Value = $"Shape: {_board.ShapePreview.ToString().ToLowerInvariant()}";
        _swapField.Value = $"Swap with level: {_swapInput}_";
        _message.Value = _session.Message;
    }

    private void ReadSwapInput()
    {
        var input = Context.Input;
        for (var digit = 0; digit <= 9; digit++)
        {
            // Adding the digit to Digit0 relies on the digit keys being consecutive in the enum.
            // Digits pressed in the same frame are added in ascending order.
            if (input.WasKeyPressed(Key.Digit0 + digit) && _swapInput.Length < 6)
            {
                _swapInput += digit;
            }
        }
        if (input.WasKeyPressed(Key.Backspace) && _swapInput.Length > 0)
        {
            _swapInput = _swapInput[..^1];
        }
    }

    private void Open()
    {
        // The session loads the level first, so the panel appears with its model filled and stays
        // hidden if loading throws.
        _session.Open();
        _editor.SetActive(true);
    }

    private void Close()
    {
        _editor.SetActive(false);
        // Stops the search, clears the game's editor flags and starts the level last edited.
        _session.Close();
    }

    /// <summary>
    /// Goes through the session to the game's flag; turning it off while the editor is open also
    /// makes EditorBoardSystem publish the edited tiles as the game's board.
    /// </summary>
    private void ToggleGrid() => _session.EditGrid = !_session.EditGrid;

    private void ToggleInfo() => _board.ShowMoveInfo = !_board.ShowMoveInfo;

    private void ToggleWeights() => _board.ShowWeights = !_board.ShowWeights;

    private void ToggleOutline() => _board.ShowOutline = !_board.ShowOutline;

    /// <summary>
    /// Steps from Off to Solid to Hole and back: Hole is 2, and (2 + 1) % 3 is 0.
    /// </summary>
    private void NextShape() => _board.ShapePreview = (EditorShapePreview)(((int)_board.ShapePreview + 1) % 3);

    private void ToggleWhite() => _session.Model.SetPlayerWhite(!_session.Model.PlayerWhite);

    private void Clear() => _session.Clear();

    private void Override() => _session.Override();

    private void SaveNew() => _session.SaveNew();

    private static void Play() => Framework.Logging.GameLog.Debug("Play");

    private void Swap()
    {
        // The text is passed on as typed, even when empty, and cleared whether or not the swap was
        // saved; the outcome shows through the session's message.
        _session.Swap(_swapInput);
        _swapInput = "";
    }
}
