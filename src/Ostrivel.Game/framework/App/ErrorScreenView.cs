using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Services.Ui;

namespace Ostrivel.Game.Framework.App;

/// <summary>Shown when the game cannot start: what went wrong, where the log is, and a button that quits.</summary>
public sealed class ErrorScreenView(EngineContext engine) : IErrorScreen
{
    /// <summary>Canvas order: above everything else.</summary>
    public const int SortOrder = 1000;

    public const string Title = "Ostrivel could not start";

    /// <summary>The message on screen, once shown.</summary>
    public string? Message { get; private set; }

    public void Show(string message)
    {
        Message = message;
        var canvas = DialogWidgets.AddCanvas(engine, "ErrorScreen", SortOrder);
        DialogWidgets.AddPanel(canvas, "Backdrop", Color.FromBytes(24, 27, 40)).FillParent();
        var panel = DialogWidgets.AddPanel(canvas, "Panel", DialogWidgets.PanelColor, 48f);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 1000f));
        DialogWidgets.AddLabel(panel, "Title", Title, 70f, Color.FromBytes(255, 138, 128))
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(920f, 110f), new Vector2(0.5f, 1f));
        var text = DialogWidgets.AddLabel(panel, "Message", message, 44f, DialogWidgets.TextColor);
        text.GetComponent<Text>()!.VerticalAlign = TextVerticalAlign.Top;
        text.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(900f, 480f), new Vector2(0.5f, 1f));
        DialogWidgets.AddLabel(panel, "Hint", $"Details are in the log. Your saved progress in {engine.DataFolder} is untouched.", 34f, DialogWidgets.MutedText)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(900f, 120f), new Vector2(0.5f, 0f));
        DialogWidgets.AddButton(panel, "Quit", "Quit", Color.FromBytes(211, 47, 47), engine.Application.Quit)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(480f, 130f), new Vector2(0.5f, 0f));
    }
}
