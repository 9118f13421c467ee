/*
 * Builds a control panel and ties its widgets to the game's entity contexts. Build creates the
 * node tree and stores the widgets in the view's properties; Link then needs them all in place to
 * attach the handlers. The handlers mostly write flags or create entities in the contexts instead
 * of acting themselves, and the status line is refreshed through the mute events that come back.
 * OnDestroyed gives up the entity those events arrive through.
 */
using System.Numerics;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.HapticFeedback;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Ui;

namespace Ostrivel.Desktop.Demos.ViewsDemo;

/// <summary>The demo's screen: sound buttons, the two switches, the card list, the block-screen button and a link.</summary>
internal sealed class DemoPanelView : TovarnView, IAnyMuteAudioListener, IAnyMuteAudioRemovedListener
{
    public const string TemplateName = "DemoPanel";
    /// <summary>
    /// Owned by this view: created in Link, destroyed and cleared in OnDestroyed.
    /// </summary>
    private AudioEntity? _audioListener;

    public SimpleButton[] SoundButtons { get; set; } = [];
    public SimpleButton AddCard { get; set; } = null!;
    public SimpleButton Block { get; set; } = null!;
    public DemoSwitch Sound { get; set; }
    public DemoSwitch Haptics { get; set; }
    public RectNode Cards { get; set; } = null!;
    public Text Status { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        var pieces = contexts.game.pieceConfig.Value;
        (string Clip, float Volume)[] sounds = [(pieces.PieceMoveSfx.Name, 0.8f), (pieces.PieceCaptureSfx.Name, 0.8f), (pieces.LevelCompleteSfx.Name, 1f)];
        // Buttons and sounds are paired by position, so Build must create the buttons in the order
        // move, capture, complete. A fourth button would index past the end of sounds.
        for (var i = 0; i < SoundButtons.Length; i++)
        {
            var (clip, volume) = sounds[i];
            SoundButtons[i].AddClickListener(() => RequestSound(clip, volume));
        }

        AddCard.AddClickListener(() => contexts.game.CreateMainCanvasView(DemoCardView.TemplateName));
        Block.AddClickListener(ShowBlockScreen);
        // The mute events belong to the Audio context, so the panel listens from an Audio entity of its own.
        _audioListener = contexts.audio.CreateEntity();
        _audioListener.AddAnyMuteAudioListener(this);
        _audioListener.AddAnyMuteAudioRemovedListener(this);

        // Registration never replays, so the switches read the stored state now.
        Sound.Click.AddClickListener(on => contexts.audio.isMuteAudio = !on);
        // The context stores "muted" while the switch shows "on", so the value is negated both
        // when it is read and when a click writes it.
        Sound.Click.SetState(!contexts.audio.isMuteAudio);
        Haptics.Click.AddClickListener(on => contexts.audio.isMuteHaptics = !on);
        // Haptics count as on when no mute entity exists, the same test that sets the coloured
        // look below.
        Haptics.Click.SetState(contexts.audio.muteHapticsEntity is null);
        Sound.Look.SetState(!contexts.audio.isMuteAudio, false);
        Haptics.Look.SetState(contexts.audio.muteHapticsEntity is null, false);
        // Click and look are separate behaviours on one track, so the look has to be told of each
        // click; without these two listeners the colours would stay as first set.
        Sound.Click.AddClickListener(on => Sound.Look.SetState(on, true));
        Haptics.Click.AddClickListener(on => Haptics.Look.SetState(on, true));
        ShowMute();

        // Each card looks up this panel's list by path when it is linked, so the first cards are
        // requested last, once the panel's own setup is done.
        for (var i = 0; i < 3; i++)
        {
            contexts.game.CreateMainCanvasView(DemoCardView.TemplateName);
        }
    }

    public void OnAnyMuteAudio(AudioEntity entity) => ShowMute();

    public void OnAnyMuteAudioRemoved(AudioEntity entity) => ShowMute();

    public override void OnDestroyed(GameEntity e)
    {
        // Takes the mute listeners away with their entity, so the events no longer reach a view
        // that is going. The null check covers a view that was never linked.
        _audioListener?.Destroy();
        _audioListener = null;
        base.OnDestroyed(e);
    }

    /// <summary>
    /// Reads the flag itself rather than the event's entity, so Link and both mute events can share
    /// this one method.
    /// </summary>
    private void ShowMute() => Status.Value = _contexts.audio.isMuteAudio
        ? "Sound is <color=#EF9A9A>off</color>; it stays off after a restart"
        : "Sound is <color=#A5D6A7>on</color>";

    private void RequestSound(string clip, float volume)
    {
        // The sound request is one entity carrying clip and volume; the haptic tap goes out on a
        // second entity, so the two are handled independently.
        var request = _contexts.audio.CreateEntity();
        request.AddAudioClip(new SoundRef(clip));
        request.AddVolume(volume);
        _contexts.audio.CreateEntity().AddHapticFeedback(HapticFeedback.LightImpact);
    }

    private void ShowBlockScreen()
    {
        // Raises the flag for 1.5 seconds, after which the delayed call lowers it again.
        _contexts.game.isRewardedVideoPlaying = true;
        Context.Tweens.DelayedCall(1.5f, () => _contexts.game.isRewardedVideoPlaying = false).SetTarget(this);
    }

    public static Node Build()
    {
        var root = new RectNode(TemplateName);
        root.FillParent();
        var panel = Widgets.Panel(root, "Panel", DemoLook.Panel, 48f);
        panel.FillParent();
        // The bottom edge is lifted by the banner's height as well as the 40-unit margin, which
        // keeps the panel clear of that strip.
        panel.OffsetMin = new Vector2(40f, 40f + SafeAreaTemplate.BannerHeight);
        panel.OffsetMax = new Vector2(-40f, -40f);
        var top = new Vector2(0.5f, 1f);

        Widgets.Label(panel, "Title", "Views", 96f, Color.White).Rect.Place(top, new Vector2(0f, -60f), new Vector2(900f, 130f));
        Widgets.Label(panel, "Hint", "Each panel and card is a view made from a template", 38f, DemoLook.Muted)
            .Rect.Place(top, new Vector2(0f, -200f), new Vector2(960f, 60f));

        Color[] colors = [Color.FromBytes(66, 165, 245), Color.FromBytes(239, 83, 80), Color.FromBytes(255, 167, 38)];
        string[] names = ["Move", "Capture", "Complete"];
        var sounds = new SimpleButton[3];
        for (var i = 0; i < 3; i++)
        {
            // The factor i - 1 gives x offsets of -310, 0 and 310; with buttons 280 wide that
            // leaves gaps of 30.
            sounds[i] = DemoLook.Button(panel, names[i], names[i], colors[i], top, new Vector2((i - 1) * 310f, -340f), new Vector2(280f, 110f));
        }

        var status = Widgets.Label(panel, "Status", "", 40f, DemoLook.Text);
        status.Rect.Place(top, new Vector2(0f, -450f), new Vector2(940f, 60f));
        Widgets.Label(panel, "SoundLabel", "Sound", 48f, DemoLook.Text, TextAlign.Left).Rect.Place(top, new Vector2(-200f, -580f), new Vector2(400f, 80f), new Vector2(0.5f));
        var sound = DemoLook.Switch(panel, "SoundSwitch", top, new Vector2(300f, -580f));
        Widgets.Label(panel, "HapticsLabel", "Vibration", 48f, DemoLook.Text, TextAlign.Left).Rect.Place(top, new Vector2(-200f, -690f), new Vector2(400f, 80f), new Vector2(0.5f));
        var haptics = DemoLook.Switch(panel, "HapticsSwitch", top, new Vector2(300f, -690f));

        // DemoCardView finds this node by the names "Panel" and "Cards", so renaming either leaves
        // the cards without their list. The height of 600 holds four cards: 4 * 130 + 3 * 20 =
        // 580.
        var cards = new RectNode("Cards").Place(top, new Vector2(0f, -800f), new Vector2(940f, 600f), new Vector2(0.5f, 1f));
        panel.AddChild(cards);
        var addCard = DemoLook.Button(panel, "AddCard", "Add a card", Color.FromBytes(126, 87, 194), new Vector2(0.5f, 0f), new Vector2(-230f, 250f), new Vector2(420f, 110f));
        var block = DemoLook.Button(panel, "Block", "Block screen", Color.FromBytes(84, 110, 122), new Vector2(0.5f, 0f), new Vector2(230f, 250f), new Vector2(420f, 110f));

        var link = Widgets.Label(panel, "Link", "Sounds made by our own code. <link=\"https://example.org/ostrivel\"><color=#FFD54F>About</color></link>", 40f, DemoLook.Muted);
        link.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(940f, 70f));
        link.Node.AddComponent(new TextHyperlinkHelper { Text = link });

        var view = root.AddComponent(new DemoPanelView
        {
            SoundButtons = sounds, AddCard = addCard, Block = block, Sound = sound, Haptics = haptics, Cards = cards, Status = status,
        });
        view.CollectChildViews();
        return root;
    }
}
