using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Services.Ui;

namespace Ostrivel.Services.Consent;

/// <summary>
/// The in-window consent dialog: every service with a switch, "Accept all" and "Save choices", and on
/// the detailed layer a close button that keeps the choices as they were. It sits above the loading
/// screen and takes the pointer while it is open.
/// </summary>
public sealed class ConsentDialogView(EngineContext engine) : IConsentDialog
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
        var canvas = DialogWidgets.AddCanvas(engine, "ConsentDialog", SortOrder);
        _canvas = canvas;
        var backdrop = DialogWidgets.AddPanel(canvas, "Backdrop", DialogWidgets.Backdrop);
        backdrop.FillParent();

        var rowHeight = 120f;
        var height = 560f + rowHeight * request.Consents.Count;
        var panel = DialogWidgets.AddPanel(canvas, "Panel", DialogWidgets.PanelColor, 48f);
        panel.Place(request.Layer == ConsentLayer.First && request.Settings.FirstLayerLayout == FirstLayerLayout.Sheet
            ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, height));

        var title = request.Layer == ConsentLayer.First ? "Your privacy" : "Privacy settings";
        DialogWidgets.AddLabel(panel, "Title", title, 72f, DialogWidgets.TextColor)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 100f), new Vector2(0.5f, 1f));
        DialogWidgets.AddLabel(panel, "Intro", "Ostrivel works with these services. Choose which may process your data.", 40f, DialogWidgets.MutedText)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(900f, 110f), new Vector2(0.5f, 1f));

        for (var i = 0; i < request.Consents.Count; i++)
        {
            AddServiceRow(panel, i, request.Consents[i].DataProcessor, choices, -290f - rowHeight * i);
        }

        void Finish(bool[] values)
        {
            Close();
            request.OnDone([.. request.Consents.Select((c, i) => c with { Status = values[i] })]);
        }

        DialogWidgets.AddButton(panel, "AcceptAll", "Accept all", DialogWidgets.Accent, () => Finish([.. choices.Select(_ => true)]))
            .Place(new Vector2(0.5f, 0f), new Vector2(-235f, 50f), new Vector2(440f, 130f), new Vector2(0.5f, 0f));
        DialogWidgets.AddButton(panel, "Save", "Save choices", DialogWidgets.Neutral, () => Finish(choices))
            .Place(new Vector2(0.5f, 0f), new Vector2(235f, 50f), new Vector2(440f, 130f), new Vector2(0.5f, 0f));
        if (request.ShowCloseButton)
        {
            var initial = request.Consents.Select(c => c.Status).ToArray();
            DialogWidgets.AddButton(panel, "Close", "X", DialogWidgets.Neutral, () => Finish(initial))
                .Place(new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(100f, 100f), new Vector2(1f, 1f));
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
        DialogWidgets.AddLabel(row, "Name", service, 46f, DialogWidgets.TextColor, TextAlign.Left)
            .Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(640f, 90f), new Vector2(0f, 0.5f));
        var track = DialogWidgets.AddPanel(row, "Switch", SwitchColor(choices[index]), 40f);
        track.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 80f), new Vector2(1f, 0.5f));
        var knob = DialogWidgets.AddPanel(track, "Knob", DialogWidgets.TextColor, 32f);
        PlaceKnob(knob, choices[index]);
        var label = DialogWidgets.AddLabel(row, "State", StateText(choices[index]), 36f, DialogWidgets.MutedText, TextAlign.Right);
        label.Place(new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(130f, 80f), new Vector2(1f, 0.5f));
        track.AddComponent(new ClickTarget(() =>
        {
            choices[index] = !choices[index];
            track.GetComponent<Image>()!.Color = SwitchColor(choices[index]);
            label.GetComponent<Text>()!.Value = StateText(choices[index]);
            PlaceKnob(knob, choices[index]);
        }));
    }

    private static void PlaceKnob(RectNode knob, bool on) =>
        knob.Place(new Vector2(on ? 1f : 0f, 0.5f), new Vector2(on ? -8f : 8f, 0f), new Vector2(64f, 64f));

    private static Color SwitchColor(bool on) => on ? DialogWidgets.Accent : DialogWidgets.Neutral;

    private static string StateText(bool on) => on ? "On" : "Off";
}
