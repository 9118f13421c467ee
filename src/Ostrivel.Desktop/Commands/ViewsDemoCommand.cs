using System.Numerics;
using Ostrivel.Ecs;
using Ostrivel.Engine;
using Ostrivel.Engine.Ui;
using Ostrivel.Game.Configs;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.Framework.Audio;
using Ostrivel.Game.Framework.BlockScreen;
using Ostrivel.Game.Framework.Camera;
using Ostrivel.Game.Framework.Destroy;
using Ostrivel.Game.Framework.HapticFeedback;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Framework.MainCanvas;
using Ostrivel.Game.Framework.Savegames;
using Ostrivel.Game.Framework.App;
using Ostrivel.Game.Framework.Init;
using Ostrivel.Game.Framework.UI;
using Ostrivel.Services.Analytics;
using Ostrivel.Services.Consent;
using Ostrivel.Services.Journal;

namespace Ostrivel.Desktop.Commands;

/// <summary>
/// <c>views-demo [--screenshot &lt;file&gt; --frames &lt;n&gt;] [--data-dir &lt;dir&gt;]</c>: the framework's views on the
/// real canvas. A panel and its cards are made by adding <c>Asset</c>; the sound buttons animate and play
/// the piece sounds; the sound switch is kept in the preferences across restarts; removing a card flags
/// its entity <c>Destroyed</c>; the block-screen button plays the ad cover for a moment.
/// </summary>
public static class ViewsDemoCommand
{
    public static int Run(string[] args) => GameCommand.RunWindow(args, new ViewsDemoEntry(), "Ostrivel views demo");
}

internal sealed class ViewsDemoEntry : IGameEntry
{
    private Feature _tree = null!;
    private EngineContext _engine = null!;

    public void OnStart(EngineContext engine)
    {
        _engine = engine;
        Game.Framework.Logging.GameLog.Sink = new EngineLogSink(engine.Log);
        var contexts = new Contexts();
        Contexts.sharedInstance = contexts;
        contexts.ResetEntityIds();
        contexts.AddEntityIdEventHandlers();

        var journal = new EventJournal(engine.DataFolder);
        var consent = new DesktopConsentService(new ConsentStore(engine.DataFolder), DataProcessingServices.All, new ConsentDialogView(engine), journal);
        var services = new GameServices(new EngineShellPlatform(engine), consent, new JournalCrashReports(new CrashReporter(journal))) { Engine = engine };
        engine.Templates.Register(DemoPanelView.TemplateName, DemoPanelView.Build);
        engine.Templates.Register(DemoCardView.TemplateName, DemoCardView.Build);

        MainScene.Build(engine, Color.FromBytes(34, 38, 54));

        contexts.game.SetAdsSavegame(new AdsSavegame());
        _tree = new Feature();
        _tree.Add(new ConfigInitializeSystem(contexts));
        _tree.Add(new MainCanvasFeature(contexts, services));
        _tree.Add(new BlockScreenFeature(contexts, services));
        _tree.Add(new CameraFeature(contexts));
        _tree.Add(new AudioFeature(contexts, services));
        _tree.Add(new HapticFeedbackFeature(contexts, services));
        _tree.Add(new AssetFeature(contexts, services));
        _tree.Add(new GameEventSystems(contexts));
        _tree.Add(new GameCleanupSystems(contexts));
        _tree.Add(new AudioEventSystems(contexts));
        _tree.Add(new AudioCleanupSystems(contexts));
        _tree.Add(new DestroyFeature(contexts));
        _tree.Initialize();

        contexts.game.CreateMainCanvasView(DemoPanelView.TemplateName);
    }

    public void OnUpdate()
    {
        _tree.Execute();
        _tree.Cleanup();
    }

    public void OnPause(bool paused) => _engine.Preferences.Flush();

    public void OnQuit()
    {
        _tree.TearDown();
        _engine.Preferences.Flush();
    }
}

/// <summary>Colours and widget builders shared by the demo's templates.</summary>
internal static class DemoLook
{
    public static readonly Color Panel = Color.FromBytes(24, 27, 39, 235);
    public static readonly Color Card = Color.FromBytes(46, 52, 74);
    public static readonly Color Text = Color.FromBytes(224, 228, 240);
    public static readonly Color Muted = Color.FromBytes(150, 158, 184);
    public static readonly Color Accent = Color.FromBytes(255, 213, 79);
    public static readonly Color On = Color.FromBytes(102, 187, 106);
    public static readonly Color Off = Color.FromBytes(84, 90, 112);

    public static RectNode Box(Node parent, string name, Color color, float radius)
    {
        var node = new RectNode(name);
        node.AddComponent(new Image { Color = color, CornerRadius = radius });
        parent.AddChild(node);
        return node;
    }

    public static Text Label(Node parent, string name, string value, float size, Color color, TextAlign align = TextAlign.Center)
    {
        var node = new RectNode(name);
        var text = node.AddComponent(new Text { Value = value, FontSize = size, Color = color, Align = align });
        parent.AddChild(node);
        return text;
    }

    /// <summary>A rounded button with a label, the framework's press animation and its click handler.</summary>
    public static SimpleButton Button(Node parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = Box(parent, name, color, size.Y / 2f);
        node.Place(anchor, position, size, new Vector2(0.5f));
        Label(node, "Label", label, 46f, Color.White).Rect.FillParent();
        var button = node.AddComponent<SimpleButton>();
        node.AddComponent<SimpleButtonDefaultAnimator>();
        return button;
    }

    /// <summary>A switch: the framework's toggle for the click, the coloured toggle for the look.</summary>
    public static (SimpleToggle Click, ColoredToggle Look) Switch(Node parent, string name, Vector2 anchor, Vector2 position)
    {
        var node = Box(parent, name, Off, 40f);
        node.Place(anchor, position, new Vector2(150f, 80f), new Vector2(0.5f));
        var travel = new RectNode("Travel").Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(70f, 0f), new Vector2(0f, 0.5f));
        node.AddChild(travel);
        var knob = Box(travel, "Knob", Color.White, 32f);
        knob.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f), new Vector2(0.5f));
        var click = node.AddComponent(new SimpleToggle { Parent = travel, Child = knob });
        var look = node.AddComponent(new ColoredToggle { Parent = travel, Child = knob, BackgroundImage = node.GetComponent<Image>()!, Colors = [On, Off] });
        return (click, look);
    }
}

/// <summary>The demo's screen: sound buttons, the two switches, the card list, the block-screen button and a link.</summary>
internal sealed class DemoPanelView : TovarnView, IAnyMuteAudioListener, IAnyMuteAudioRemovedListener
{
    public const string TemplateName = "DemoPanel";
    private AudioEntity? _audioListener;

    public SimpleButton[] SoundButtons { get; set; } = [];
    public SimpleButton AddCard { get; set; } = null!;
    public SimpleButton Block { get; set; } = null!;
    public (SimpleToggle Click, ColoredToggle Look) Sound { get; set; }
    public (SimpleToggle Click, ColoredToggle Look) Haptics { get; set; }
    public RectNode Cards { get; set; } = null!;
    public Text Status { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        var pieces = contexts.game.pieceConfig.Value;
        (string Clip, float Volume)[] sounds = [(pieces.PieceMoveSfx.Name, 0.8f), (pieces.PieceCaptureSfx.Name, 0.8f), (pieces.LevelCompleteSfx.Name, 1f)];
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
        Sound.Click.SetState(!contexts.audio.isMuteAudio);
        Haptics.Click.AddClickListener(on => contexts.audio.isMuteHaptics = !on);
        Haptics.Click.SetState(contexts.audio.muteHapticsEntity is null);
        Sound.Look.SetState(!contexts.audio.isMuteAudio, false);
        Haptics.Look.SetState(contexts.audio.muteHapticsEntity is null, false);
        Sound.Click.AddClickListener(on => Sound.Look.SetState(on, true));
        Haptics.Click.AddClickListener(on => Haptics.Look.SetState(on, true));
        ShowMute();

        for (var i = 0; i < 3; i++)
        {
            contexts.game.CreateMainCanvasView(DemoCardView.TemplateName);
        }
    }

    public void OnAnyMuteAudio(AudioEntity entity) => ShowMute();

    public void OnAnyMuteAudioRemoved(AudioEntity entity) => ShowMute();

    public override void OnDestroyed(GameEntity e)
    {
        _audioListener?.Destroy();
        _audioListener = null;
        base.OnDestroyed(e);
    }

    private void ShowMute() => Status.Value = _contexts.audio.isMuteAudio
        ? "Sound is <color=#EF9A9A>off</color>; it stays off after a restart"
        : "Sound is <color=#A5D6A7>on</color>";

    private void RequestSound(string clip, float volume)
    {
        var request = _contexts.audio.CreateEntity();
        request.AddAudioClip(new SoundRef(clip));
        request.AddVolume(volume);
        _contexts.audio.CreateEntity().AddHapticFeedback(HapticFeedback.LightImpact);
    }

    private void ShowBlockScreen()
    {
        _contexts.game.isRewardedVideoPlaying = true;
        Context.Tweens.DelayedCall(1.5f, () => _contexts.game.isRewardedVideoPlaying = false).SetTarget(this);
    }

    public static Node Build()
    {
        var root = new RectNode(TemplateName);
        root.FillParent();
        var panel = DemoLook.Box(root, "Panel", DemoLook.Panel, 48f);
        panel.FillParent();
        panel.OffsetMin = new Vector2(40f, 40f + SafeAreaTemplate.BannerHeight);
        panel.OffsetMax = new Vector2(-40f, -40f);
        var top = new Vector2(0.5f, 1f);

        DemoLook.Label(panel, "Title", "Views", 96f, Color.White).Rect.Place(top, new Vector2(0f, -60f), new Vector2(900f, 130f));
        DemoLook.Label(panel, "Hint", "Each panel and card is a view made from a template", 38f, DemoLook.Muted)
            .Rect.Place(top, new Vector2(0f, -200f), new Vector2(960f, 60f));

        Color[] colors = [Color.FromBytes(66, 165, 245), Color.FromBytes(239, 83, 80), Color.FromBytes(255, 167, 38)];
        string[] names = ["Move", "Capture", "Complete"];
        var sounds = new SimpleButton[3];
        for (var i = 0; i < 3; i++)
        {
            sounds[i] = DemoLook.Button(panel, names[i], names[i], colors[i], top, new Vector2((i - 1) * 310f, -340f), new Vector2(280f, 110f));
        }

        var status = DemoLook.Label(panel, "Status", "", 40f, DemoLook.Text);
        status.Rect.Place(top, new Vector2(0f, -450f), new Vector2(940f, 60f));
        DemoLook.Label(panel, "SoundLabel", "Sound", 48f, DemoLook.Text, TextAlign.Left).Rect.Place(top, new Vector2(-200f, -580f), new Vector2(400f, 80f), new Vector2(0.5f));
        var sound = DemoLook.Switch(panel, "SoundSwitch", top, new Vector2(300f, -580f));
        DemoLook.Label(panel, "HapticsLabel", "Vibration", 48f, DemoLook.Text, TextAlign.Left).Rect.Place(top, new Vector2(-200f, -690f), new Vector2(400f, 80f), new Vector2(0.5f));
        var haptics = DemoLook.Switch(panel, "HapticsSwitch", top, new Vector2(300f, -690f));

        var cards = new RectNode("Cards").Place(top, new Vector2(0f, -800f), new Vector2(940f, 600f), new Vector2(0.5f, 1f));
        panel.AddChild(cards);
        var addCard = DemoLook.Button(panel, "AddCard", "Add a card", Color.FromBytes(126, 87, 194), new Vector2(0.5f, 0f), new Vector2(-230f, 250f), new Vector2(420f, 110f));
        var block = DemoLook.Button(panel, "Block", "Block screen", Color.FromBytes(84, 110, 122), new Vector2(0.5f, 0f), new Vector2(230f, 250f), new Vector2(420f, 110f));

        var link = DemoLook.Label(panel, "Link", "Sounds made by our own code. <link=\"https://example.org/ostrivel\"><color=#FFD54F>About</color></link>", 40f, DemoLook.Muted);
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

/// <summary>A card in the demo's list; its button flags the card's entity <c>Destroyed</c>, which ends the view.</summary>
internal sealed class DemoCardView : TovarnView
{
    public const string TemplateName = "DemoCard";
    private const float Height = 130f;
    private static int _made;

    public SimpleButton Remove { get; set; } = null!;
    public Text Caption { get; set; } = null!;
    public RectNode Card { get; set; } = null!;

    public override void Link(Contexts contexts, GameEntity e)
    {
        base.Link(contexts, e);
        _made++;
        var cards = contexts.game.safeAreaParent.Value.Find(DemoPanelView.TemplateName + "/Panel/Cards") as RectNode;
        if (cards is not null)
        {
            SetParent(cards);
        }

        Caption.Value = $"Card <color=#FFD54F>{_made}</color>  ·  entity {e.id.Value}";
        Remove.AddClickListener(() => e.isDestroyed = true);
        Layout(cards);
    }

    public override void OnDestroyed(GameEntity e)
    {
        var cards = Node.Parent as RectNode;
        base.OnDestroyed(e);
        Layout(cards);
    }

    /// <summary>Stacks the cards that are still there, newest last, and drops those that no longer fit.</summary>
    private static void Layout(RectNode? cards)
    {
        if (cards is null)
        {
            return;
        }

        var row = 0;
        foreach (var child in cards.Children)
        {
            if (child.IsDestroyed || child is not RectNode card)
            {
                continue;
            }

            card.AnchoredPosition = new Vector2(0f, -row * (Height + 20f));
            card.SetActive((row + 1) * (Height + 20f) <= cards.Height + 20f);
            row++;
        }
    }

    public static Node Build()
    {
        var root = new RectNode(TemplateName).Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(940f, Height), new Vector2(0.5f, 1f));
        var card = DemoLook.Box(root, "Card", DemoLook.Card, 32f);
        card.FillParent();
        var caption = DemoLook.Label(card, "Caption", "", 44f, DemoLook.Text, TextAlign.Left);
        caption.Rect.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(560f, 80f), new Vector2(0f, 0.5f));
        var remove = DemoLook.Button(card, "Remove", "Remove", Color.FromBytes(239, 83, 80), new Vector2(1f, 0.5f), new Vector2(-140f, 0f), new Vector2(220f, 90f));
        var view = root.AddComponent(new DemoCardView { Remove = remove, Caption = caption, Card = card });
        view.CollectChildViews();
        return root;
    }
}
