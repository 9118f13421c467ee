using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.LevelEditor.Views;

/// <summary>
/// The level editor's overlay: an "Editor" button while closed; while open, a full screen over the
/// game with the board, the search's answer, the level number, the player's colour, the grid and
/// arrow switches, Clear, Override, Save new, Swap (typed level number) and Exit.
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
    private string _swapInput = "";

    private LevelEditorOverlayView(LevelEditorSession session) => _session = session;

    public static LevelEditorOverlayView Create(EngineContext engine, LevelEditorSession session)
    {
        var canvas = Widgets.Canvas(engine, "LevelEditorOverlayUiView", CanvasSortOrder);
        var view = canvas.AddComponent(new LevelEditorOverlayView(session));
        view.Build(canvas);
        return view;
    }

    public bool IsOpen => _editor.ActiveSelf;

    private void Build(Canvas canvas)
    {
        _openButton = Button(canvas, "OpenButton", "Editor", new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(0f, 1f), Open);
        _editor = Widgets.Panel(canvas, "Editor", WidgetColors.Screen);
        _editor.Place(new Vector2(0.5f), Vector2.Zero, Widgets.ReferenceResolution);
        _board = _editor.AddComponent(new EditorBoardView(_session.Model, _editor, canvas));
        _moveCount = Label("MoveCountLabel", 64f, new Vector2(0f, 1640f), WidgetColors.Text);
        _level = Label("CurrentLevelLabel", 40f, new Vector2(0f, 1580f), WidgetColors.MutedText);
        _message = Label("Message", 26f, new Vector2(0f, 288f), WidgetColors.MutedText);
        _swapField = Label("SwapInputField", 34f, new Vector2(160f, 1750f), WidgetColors.Text);
        var top = new[] { ("ExitButton", "Exit", (Action)Close), ("EditGridButton", "Grid", ToggleGrid), ("ClearButton", "Clear", Clear), ("WhiteStartsToggle", "", ToggleWhite), ("ShowInfoToggle", "", ToggleInfo) };
        var texts = Row(top, 1850f);
        (_grid, _white, _info) = (texts[1], texts[3], texts[4]);
        _weights = Row([("WeightsToggle", "", ToggleWeights)], 1740f)[0];
        ((RectNode)_weights.Node.Parent!).SizeDelta = new Vector2(300f, 70f);
        Row([("OverrideLevel", "Override", Override), ("SaveNewLevel", "Save new", SaveNew), ("SwapButton", "Swap", Swap)], 240f);
        _editor.SetActive(false);
    }

    private List<Text> Row((string Name, string Caption, Action OnClick)[] buttons, float y)
    {
        var width = 1040f / buttons.Length;
        var texts = new List<Text>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, onClick) = buttons[i];
            var button = Button(_editor, name, caption, Vector2.Zero, new Vector2(20f + (i * width), y), new Vector2(0f, 0.5f), onClick);
            button.SizeDelta = new Vector2(width - 16f, 90f);
            texts.Add(button.Find("Label")!.GetComponent<Text>()!);
        }
        return texts;
    }

    private static RectNode Button(RectNode parent, string name, string caption, Vector2 anchor, Vector2 at, Vector2 pivot, Action onClick)
    {
        var button = Widgets.Button(parent, name, caption, WidgetColors.Neutral, ButtonFont, WidgetColors.Text, 16f);
        button.Place(anchor, at, new Vector2(200f, 90f), pivot);
        button.AddComponent(new ClickTarget(onClick));
        return button;
    }

    private Text Label(string name, float size, Vector2 at, Color color)
    {
        var label = Widgets.Label(_editor, name, "", size, color);
        ((RectNode)label.Node).Place(Vector2.Zero, at, new Vector2(1080f, size * 1.4f), Vector2.Zero);
        return label;
    }

    protected override void Update()
    {
        _openButton.SetActive(!IsOpen);
        if (!IsOpen)
        {
            return;
        }
        ReadSwapInput();
        _moveCount.Value = _session.Model.MoveCountText;
        _level.Value = $"Level {_session.Current + 1}";
        _white.Value = _session.Model.PlayerWhite ? "Player: White" : "Player: Black";
        _grid.Value = _board.EditGrid ? "Grid: on" : "Grid: off";
        _info.Value = _board.ShowMoveInfo ? "Arrows: on" : "Arrows: off";
        _weights.Value = _board.ShowWeights ? "Weights: on" : "Weights: off";
        _swapField.Value = $"Swap with level: {_swapInput}_";
        _message.Value = _session.Message;
    }

    private void ReadSwapInput()
    {
        var input = Context.Input;
        for (var digit = 0; digit <= 9; digit++)
        {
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
        _session.Open();
        _editor.SetActive(true);
    }

    private void Close()
    {
        _editor.SetActive(false);
        _session.Close();
    }

    private void ToggleGrid() => _board.EditGrid = !_board.EditGrid;

    private void ToggleInfo() => _board.ShowMoveInfo = !_board.ShowMoveInfo;

    private void ToggleWeights() => _board.ShowWeights = !_board.ShowWeights;

    private void ToggleWhite() => _session.Model.SetPlayerWhite(!_session.Model.PlayerWhite);

    private void Clear() => _session.Model.Clear();

    private void Override() => _session.Override();

    private void SaveNew() => _session.SaveNew();

    private void Swap()
    {
        _session.Swap(_swapInput);
        _swapInput = "";
    }
}
