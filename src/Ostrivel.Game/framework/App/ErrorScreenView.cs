/*
 * Builds the error panel on a canvas of its own, and only when Show is called; GameEntry creates
 * the view early and hands it to SceneRoot. Message doubles as the mark that the screen is up.
 * Nothing here takes the screen down again, and its one control quits the application.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.App;

/// <summary>Shown when the game cannot start or stops in a frame: what went wrong, where the log is, and a button that quits.</summary>
public sealed class ErrorScreenView(EngineContext engine) : IErrorScreen
{
    /// <summary>Canvas order: above everything else.</summary>
    public const int SortOrder = 1000;

    public const string Title = "Ostrivel could not start";

    public const string StoppedTitle = "Ostrivel stopped";

    /// <summary>The title on screen, once shown.</summary>
    public string? ShownTitle { get; private set; }

    /// <summary>The message on screen, once shown.</summary>
    public string? Message { get; private set; }

    public void Show(string title, string message)
    {
        // The first report wins: after Show(Title, "A"), a call of Show(StoppedTitle, "B") leaves
        // "A" on screen and stacks no second canvas. The test is for null, so an empty message
        // counts as shown too.
        if (Message is not null)
        {
            return;
        }

        ShownTitle = title;
        Message = message;
        var canvas = Widgets.Canvas(engine, "ErrorScreen", SortOrder);
        Widgets.Panel(canvas, "Backdrop", WidgetColors.Screen).FillParent();
        var panel = Widgets.Panel(canvas, "Panel", WidgetColors.Panel, 48f);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 1000f));
        // Anchor and pivot are both the top edge, so offsets run down from there: the title covers
        // 50 to 160, and the message starts at 190.
        Widgets.Label(panel, "Title", title, 70f, Color.FromBytes(255, 138, 128))
            .Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(920f, 110f), new Vector2(0.5f, 1f));
        var text = Widgets.Label(panel, "Message", message, 44f, WidgetColors.Text);
        text.VerticalAlign = TextVerticalAlign.Top;
        text.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(900f, 480f), new Vector2(0.5f, 1f));
        Widgets.Label(panel, "Hint", $"Details are in the log. Your saved progress in {engine.DataFolder} is untouched.", 34f, WidgetColors.MutedText)
            .Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(900f, 120f), new Vector2(0.5f, 0f));
        // Measured up from the bottom edge, the button covers 60 to 190, which leaves 30 below the
        // hint at 220.
        Widgets.Button(panel, "Quit", "Quit", Color.FromBytes(211, 47, 47), engine.Application.Quit)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(480f, 130f), new Vector2(0.5f, 0f));
    }
}
