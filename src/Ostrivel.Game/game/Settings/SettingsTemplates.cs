/*
 * Builds the settings screen from the shared screen parts and registers that build under the
 * view's template name. Build makes the panel first, then the rows and entries, giving each a view
 * that receives the controls it works with, and last the root view that collects them. Switch and
 * Entry know nothing of the settings: they build nodes and return the controls, and Build does the
 * wiring.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.Ui;
using Ostrivel.Game.ScreenLook;

namespace Ostrivel.Game.Settings;

/// <summary>The settings screen on the 1080 by 1920 canvas: two switches and three entries.</summary>
public static class SettingsTemplates
{
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color SwitchOn = UiLook.Go;
    private static readonly Color SwitchOff = Color.FromBytes(90, 96, 110);

    /// <param name="openPrivacy">Shows the consent choices again; false when they cannot open yet.</param>
    public static void Register(TemplateRegistry templates, Func<bool> openPrivacy) => templates.Register(SettingsView.TemplateName, () => Build(openPrivacy));

    public static Node Build(Func<bool> openPrivacy)
    {
        var root = new RectNode(SettingsView.TemplateName);
        root.FillParent();
        // This returns the card, not the root, so what is added below scales and fades with the
        // card when the screen opens or closes.
        var panel = ScreenParts.OpenCloseScreen(root, "Settings", new Vector2(900f, 1300f));

        // Rows are 130 high and 160 apart, which leaves a gap of 30; the entries further down are
        // 140 high and 180 apart, which leaves 40.
        var (soundToggle, soundButton) = Switch(ScreenParts.Row(panel, "Sound", "Sound", -260f));
        // Switch returns the controls but not the row, so the row is found again by name; this
        // string must match the name given to Row above.
        panel.Find("Sound")!.AddComponent(new AudioSettingsView { Toggle = soundToggle, Button = soundButton });
        var (hapticsToggle, hapticsButton) = Switch(ScreenParts.Row(panel, "Vibration", "Vibration", -420f));
        panel.Find("Vibration")!.AddComponent(new HapticsSettingsView { Toggle = hapticsToggle, Button = hapticsButton });

        var privacy = Entry(panel, "Privacy", "Privacy Settings", -620f);
        privacy.Node.AddComponent(new GdprSettingsView { Button = privacy, OpenPrivacy = openPrivacy });
        var rate = Entry(panel, "RateUs", "Rate Us", -800f);
        rate.Node.AddComponent(new RateUsSettingsView { Button = rate });
        var write = Entry(panel, "WriteUs", "Write Us", -980f);
        write.Node.AddComponent(new WriteUsSettingsView { Button = write });

        var view = root.AddComponent(new SettingsView());
        // Has to come after the views above are attached, because it gathers the ones present in
        // the tree at this point.
        view.CollectChildViews();
        return root;
    }

    /// <summary>A switch at the right of a row; the whole row is its button.</summary>
    private static (ColoredToggle Toggle, FlatButton Button) Switch(RectNode row)
    {
        // The press shade: white, seen only while the row is held.
        var background = UiParts.Box(row, Color.White.WithAlpha(0f), 30f, raycast: true);
        var track = UiParts.Rect(row, "Track", Right, new Vector2(-40f, 0f), new Vector2(200f, 96f));
        var trackImage = UiParts.Box(track, SwitchOff, 48f);
        // The travel is the path of the knob's centre, from 48 to 152 on the track's width of 200.
        // With a knob 80 wide this leaves a margin of 8 at either end: it covers 8 to 88 on the
        // left and 112 to 192 on the right.
        var travel = UiParts.Rect(track, "Travel", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(104f, 80f), new Vector2(0f, 0.5f));
        var knob = UiParts.Rect(travel, "Knob", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(80f), Centre);
        UiParts.Box(knob, Color.White, 40f);
        // The order of Colors matters: the on colour comes first, then the off colour.
        var toggle = row.AddComponent(new ColoredToggle { Parent = travel, Child = knob, BackgroundImage = trackImage, Colors = [SwitchOn, SwitchOff] });
        var button = row.AddComponent(new FlatButton { BackgroundImage = background });
        return (toggle, button);
    }

    /// <summary>A wide flat entry with a caption.</summary>
    private static FlatButton Entry(RectNode panel, string name, string caption, float y)
    {
        var entry = UiParts.Rect(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(700f, 140f));
        UiParts.Box(entry, UiLook.Cream, 70f, raycast: true);
        // Lies over the cream box but under the caption added next, so shading the entry does not
        // cover its text.
        var shade = UiParts.Box(UiParts.FillChild(entry, "Shade"), Color.Black, 70f);
        // Dark text on cream needs no outline, so the outline copies get zero width and a fully
        // transparent colour.
        UiParts.Label(entry, "Caption", Centre, Vector2.Zero, new Vector2(640f, 110f), 56f, new LabelStyle(UiLook.ButtonIcon, Color.White.WithAlpha(0f)), 0f).Value = caption;
        return entry.AddComponent(new FlatButton { BackgroundImage = shade });
    }
}
