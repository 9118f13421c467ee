using System.Runtime.ExceptionServices;
using Ostrivel.Engine.Tweening;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Engine;

/// <summary>Everything a host provides to the game: scene, time, input, tweens, drawing, audio, content and storage.</summary>
public sealed class EngineContext
{
    internal EngineContext(IGraphicsBackend graphics, IAudioBackend audio, IUrlLauncher urls, ContentRoot content, string dataFolder, EngineLog log)
    {
        Log = log;
        Content = content;
        DataFolder = dataFolder;
        Scene = new Scene(this);
        Tweens = new TweenManager(Time, ReportException);
        Ui = new UiEventSystem(Scene, ReportException);
        Input = new InputState(Ui);
        Renderer = new SceneRenderer();
        Graphics = new Graphics(graphics, content, Renderer, Scene);
        GraphicsBackend = graphics;
        Audio = new AudioPlayer(audio, content);
        Preferences = new Preferences(Path.Combine(dataFolder, "preferences.json"), log);
        Application = new Application(urls, log);
        Memory = new LowMemoryNotice(log);
    }

    public EngineLog Log { get; }
    public FrameTime Time { get; } = new();
    public Scene Scene { get; }
    public TemplateRegistry Templates { get; } = new();
    public TweenManager Tweens { get; }
    public InputState Input { get; }
    public UiEventSystem Ui { get; }
    public Graphics Graphics { get; }
    public AudioPlayer Audio { get; }
    public ContentRoot Content { get; }

    /// <summary>The folder for savegames and other files the game writes.</summary>
    public string DataFolder { get; }

    /// <summary>True when the data folder cannot be written: the game plays without saving and says so once.</summary>
    public bool DataFolderReadOnly { get; init; }

    public Preferences Preferences { get; }
    public Application Application { get; }

    /// <summary>The low-memory notice, delivered on the main thread at the start of a frame.</summary>
    public LowMemoryNotice Memory { get; }
    public Screen Screen { get; } = new();

    /// <summary>When true (the headless host's default) an exception in a frame is thrown to the caller after it is logged.</summary>
    public bool RethrowExceptions { get; set; }

    internal SceneRenderer Renderer { get; }
    internal IGraphicsBackend GraphicsBackend { get; }

    /// <summary>Logs an exception that ended a pass or a callback; the frame goes on.</summary>
    internal void ReportException(Exception exception)
    {
        Log.Exception(exception);
        if (RethrowExceptions)
        {
            ExceptionDispatchInfo.Capture(exception).Throw();
        }
    }
}
