using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Services.Consent;

/// <summary>
/// The in-window consent dialog: every service with a switch, "Accept all" and "Save choices", and on
/// the detailed layer a close button that keeps the choices as they were. It sits above the loading
/// screen and takes the pointer while it is open. The close button is the game's own round one,
/// handed in as <paramref name="closeButton"/> (panel, what a press does), so every card closes alike.
/// </summary>
public sealed class ConsentDialogView(EngineContext engine, Action<RectNode, Action> closeButton) : IConsentDialog
{
    /// <summary>Canvas order of the dialog: above the loading screen, below the error screen.</summary>
    public const int SortOrder = 900;

    private Canvas? _canvas;

    /// <summary>Whether the dialog is on screen.</summary>
    public bool IsOpen => _canvas is { IsDestroyed: false };

    public void Show(ConsentDialogRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Close();
        var choices = request.Consents.Select(c => c.Status).ToArray();
        var canvas = Widgets.Canvas(engine, "ConsentDialog", SortOrder);
        _canvas = canvas;
        Widgets.Panel(canvas, "Backdrop", WidgetColors.Backdrop).FillParent();

        var rowHeight = 120f;
        var height = 560f + rowHeight * request.Consents.Count;
        var panel = Widgets.Panel(canvas, "Panel", WidgetColors.Panel, 48f);
        panel.Place(request.Layer == ConsentLayer.First && request.Settings.FirstLayerLayout == FirstLayerLayout.Sheet
            ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, height));

        var title = request.Layer == ConsentLayer.First ? "Your privacy" : "Privacy settings";
        Widgets.Label(panel, "Title", title, 72f, WidgetColors.Text)
            .Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 100f), new Vector2(0.5f, 1f));
        Widgets.Label(panel, "Intro", "Ostrivel works with these services. Choose which may process your data.", 40f, WidgetColors.MutedText)
            .Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(900f, 110f), new Vector2(0.5f, 1f));

        for (var i = 0; i < request.Consents.Count; i++)
        {
            AddServiceRow(panel, i, request.Consents[i].DataProcessor, choices, -290f - rowHeight * i);
        }

        void Finish(bool[] values)
        {
            Close();
            request.OnDone([.. request.Consents.Select((c, i) => c with { Status = values[i] })]);
        }

        Widgets.Button(panel, "AcceptAll", "Accept all", WidgetColors.Accent, () => Finish([.. choices.Select(_ => true)]))
            .Place(new Vector2(0.5f, 0f), new Vector2(-235f, 50f), new Vector2(440f, 130f), new Vector2(0.5f, 0f));
        Widgets.Button(panel, "Save", "Save choices", WidgetColors.Neutral, () => Finish(choices))
            .Place(new Vector2(0.5f, 0f), new Vector2(235f, 50f), new Vector2(440f, 130f), new Vector2(0.5f, 0f));
        if (request.ShowCloseButton)
        {
            var initial = request.Consents.Select(c => c.Status).ToArray();
            closeButton(panel, () => Finish(initial));
        }
    }

    /// <summary>Takes the dialog off the screen without an answer.</summary>
    public void Close()
    {
        if (_canvas is { IsDestroyed: false } canvas)
        {
            canvas.Destroy();
        }

        _canvas = null;
    }

    private static void AddServiceRow(RectNode panel, int index, string service, bool[] choices, float y)
    {
        var row = new RectNode($"Service{index}").Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(900f, 100f), new Vector2(0.5f, 1f));
        panel.AddChild(row);
        Widgets.Label(row, "Name", service, 46f, WidgetColors.Text, TextAlign.Left)
            .Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(640f, 90f), new Vector2(0f, 0.5f));
        var toggle = Widgets.Switch(row, "Switch", new Vector2(170f, 80f), SwitchColor(choices[index]), WidgetColors.Text, choices[index])
            .Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1f, 0.5f));
        var label = Widgets.Label(row, "State", StateText(choices[index]), 36f, WidgetColors.MutedText, TextAlign.Right);
        label.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(130f, 80f), new Vector2(1f, 0.5f));
        toggle.Track.AddComponent(new ClickTarget(() =>
        {
            choices[index] = !choices[index];
            toggle.TrackImage.Color = SwitchColor(choices[index]);
            label.Value = StateText(choices[index]);
            toggle.SetKnob(choices[index]);
        }));
    }

    private static Color SwitchColor(bool on) => on ? WidgetColors.Accent : WidgetColors.Neutral;

    private static string StateText(bool on) => on ? "On" : "Off";
}
